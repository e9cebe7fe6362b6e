using System.Text.RegularExpressions;

namespace Groundworks.Engine.Storage;

/// <summary>The words for why a file could not be used, for a sentence that names the file itself.</summary>
public static partial class FileFailure
{
    /// <summary>Why <paramref name="path"/> could not be used, in plain words and without the path it repeats, e.g. "permission is denied".</summary>
    public static string Reason(Exception e, string path) => e switch
    {
        UnauthorizedAccessException when path.Length > 0 && Directory.Exists(path) => "it is a folder, not a file",
        UnauthorizedAccessException => "permission is denied",
        FileNotFoundException => "there is no such file",
        DirectoryNotFoundException => "a folder on the way to it does not exist",
        PathTooLongException => "its name is too long",
        ArgumentException when path.Length == 0 => "no file name was given",
        ArgumentException => "that is not a name a file can have",
        _ => WithoutPaths(e.Message),
    };

    /// <summary>Why a folder could not be made, in plain words.</summary>
    public static string FolderReason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission is denied",
        FileNotFoundException or DirectoryNotFoundException => "that place takes no new folders",
        PathTooLongException => "its name is too long",
        ArgumentException => "that is not a name a folder can have",
        _ => WithoutPaths(e.Message),
    };

    /// <summary>The system's own words ("No space left on device"), without the quoted paths .NET adds to them.</summary>
    static string WithoutPaths(string message) =>
        QuotedPath().Replace(PathSubject().Replace(message, "it"), "").TrimEnd('.', ' ');

    [GeneratedRegex(@"\s*:\s*'[^']*'")]
    private static partial Regex QuotedPath();

    [GeneratedRegex(@"the path '[^']*'")]
    private static partial Regex PathSubject();
}
