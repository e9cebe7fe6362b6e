namespace Groundworks.Engine.Storage;

/// <summary>
/// Reads one of the game's data files whole, but only a regular file (a link followed to what it
/// leads to) and only up to a size limit: a named pipe in its place would hang the start and a link
/// to /dev/zero would never end. What stands there is looked up before anything is opened.
/// </summary>
public static class StoredFile
{
    /// <summary>Far more than any settings file the game writes, and still nothing to hold in memory.</summary>
    public const long JsonLimit = 4 * 1024 * 1024;

    /// <summary>The file's bytes, or what stood in the way, in words that finish "could not be used (...)".</summary>
    public static StoredFileRead Read(string path, long limit)
    {
        var kind = FileKind.Of(path);
        switch (kind)
        {
            case FileKind.Kind.Missing:
                return new StoredFileRead(StoredFileOutcome.Missing, [], null);
            case FileKind.Kind.NoAccess:
                return new StoredFileRead(StoredFileOutcome.FolderUnreadable, [], "permission is denied");
            case not FileKind.Kind.File:
                return new StoredFileRead(StoredFileOutcome.NotAFile, [], NotAFile(path, kind));
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            var contents = new MemoryStream();
            var chunk = new byte[64 * 1024];
            for (int n; (n = stream.Read(chunk)) > 0;)
            {
                // Length is not trusted: files under /proc say 0 and are not.
                if (contents.Length + n > limit)
                    return new StoredFileRead(StoredFileOutcome.NotAFile, [], $"it is larger than {limit / (1024 * 1024)} MB, far more than this file ever holds");
                contents.Write(chunk, 0, n);
            }
            return new StoredFileRead(StoredFileOutcome.Read, contents.ToArray(), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new StoredFileRead(StoredFileOutcome.Missing, [], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StoredFileRead(StoredFileOutcome.Unreadable, [], FileFailure.Reason(e, path));
        }
    }

    static string NotAFile(string path, FileKind.Kind kind)
    {
        string what = $"{FileKind.Words(kind)}, not a file";
        try
        {
            if (File.ResolveLinkTarget(path, returnFinalTarget: true) is { } target) return $"it is a link to {target.FullName}, {what}";
        }
        catch (IOException)
        {
            // A link that leads round in a circle has no last target to name.
        }
        return $"it is {what}";
    }
}
