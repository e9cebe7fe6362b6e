namespace Groundworks.Engine.Storage;

/// <summary>The words for why a file could not be used, for a sentence that names the file itself.</summary>
internal static class FileFailure
{
    /// <summary>The exception's message without the path it repeats, e.g. "No space left on device".</summary>
    public static string Reason(Exception e, string path)
    {
        string full = Path.GetFullPath(path);
        return e.Message
            .Replace($" : '{full}'", "", StringComparison.Ordinal)
            .Replace($"the path '{full}'", "it", StringComparison.Ordinal)
            .TrimEnd('.', ' ');
    }
}
