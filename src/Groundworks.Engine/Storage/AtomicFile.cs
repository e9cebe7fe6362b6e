namespace Groundworks.Engine.Storage;

/// <summary>
/// Replaces a file whole: a temporary file is written and flushed to disk, then renamed over the old
/// one, so a crash at any moment leaves the old or the new file, never half of one.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <param name="beforeReplace">Lets tests fail at the last moment, after the temporary file is written.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, Action? beforeReplace = null)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
