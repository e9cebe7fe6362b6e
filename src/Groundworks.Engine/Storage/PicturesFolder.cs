using System.Runtime.InteropServices;

namespace Groundworks.Engine.Storage;

/// <summary>
/// Where the player's screenshots go: a Groundworks folder in the player's own pictures folder. On Windows
/// that is the Pictures known folder, on macOS ~/Pictures; elsewhere the desktop's pictures folder
/// ($XDG_PICTURES_DIR, else the one user-dirs.dirs names, as a desktop in another language sets it), else ~/Pictures.
/// </summary>
public static class PicturesFolder
{
    const string Variable = "XDG_PICTURES_DIR";

    public static string Default() => For(ThisSystem.Platform, Environment.GetEnvironmentVariable, ThisSystem.Folder, UserDirs);

    /// <summary>
    /// The screenshot folder on <paramref name="system"/>, given its environment variables, its special folders
    /// and the text of a file (null when it cannot be read).
    /// </summary>
    internal static string For(OSPlatform system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, Func<string, string?> readText)
    {
        string home = folder(Environment.SpecialFolder.UserProfile);
        string pictures = system == OSPlatform.Windows ? folder(Environment.SpecialFolder.MyPictures)
            : system == OSPlatform.OSX ? Path.Combine(home, "Pictures")
            : Desktops(variable, folder, readText, home);
        if (string.IsNullOrEmpty(pictures)) pictures = Path.Combine(home, "Pictures");
        return Path.Combine(pictures, "Groundworks");
    }

    static string Desktops(Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, Func<string, string?> readText, string home)
    {
        if (variable(Variable) is { Length: > 0 } set && Path.IsPathRooted(set)) return set;
        string dirs = Path.Combine(XdgFolder.Of("XDG_CONFIG_HOME", variable, folder, ".config"), "user-dirs.dirs");
        return readText(dirs) is { } text && Named(text, home) is { } named ? named : "";
    }

    /// <summary>The pictures line of user-dirs.dirs, e.g. XDG_PICTURES_DIR="$HOME/Bilder"; null when there is none that names a place.</summary>
    static string? Named(string text, string home)
    {
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
            string value = line[(Variable.Length + 1)..].Trim('"');
            if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
            // Set to the home folder itself, the desktop has no pictures folder: ours goes in ~/Pictures.
            if (Path.IsPathRooted(value) && Path.TrimEndingDirectorySeparator(value) != Path.TrimEndingDirectorySeparator(home)) return value;
        }
        return null;
    }

    static string? UserDirs(string path)
    {
        var read = StoredFile.Read(path, 64 * 1024);
        return read.Outcome == StoredFileOutcome.Read ? read.Text() : null;
    }
}
