namespace Groundworks.Engine.Storage;

/// <summary>
/// A folder of the freedesktop layout: the one its variable names, where that is an absolute path (a relative
/// one is ignored, as the layout says), else its usual place under the home folder.
/// </summary>
internal static class XdgFolder
{
    public static string Of(string variableName, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, params string[] underHome)
    {
        string? set = variable(variableName);
        return !string.IsNullOrEmpty(set) && Path.IsPathRooted(set)
            ? set
            : Path.Combine([folder(Environment.SpecialFolder.UserProfile), .. underHome]);
    }
}
