using System.Runtime.InteropServices;

namespace Groundworks.Engine.Storage;

/// <summary>
/// The player's data directory, where each system keeps an application's own files: on Windows the
/// roaming application data (%APPDATA%\Groundworks), on macOS ~/Library/Application Support/Groundworks,
/// elsewhere $XDG_DATA_HOME/groundworks, else ~/.local/share/groundworks.
/// </summary>
public static class DataDirectory
{
    public static string Default() => For(ThisSystem.Platform, Environment.GetEnvironmentVariable, ThisSystem.Folder, Directory.Exists);

    /// <summary>
    /// The data directory on <paramref name="system"/>, given its environment variables and special folders.
    /// Earlier builds kept every system's data in the XDG folder: where that folder exists and the system's
    /// own does not, the progress in it is kept by going on using it.
    /// </summary>
    internal static string For(OSPlatform system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder, Func<string, bool> exists)
    {
        string xdg = Path.Combine(XdgFolder.Of("XDG_DATA_HOME", variable, folder, ".local", "share"), "groundworks");
        string? own = system == OSPlatform.Windows ? Path.Combine(folder(Environment.SpecialFolder.ApplicationData), "Groundworks")
            : system == OSPlatform.OSX ? Path.Combine(folder(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Groundworks")
            : null;
        if (own is null) return xdg;
        return !exists(own) && exists(xdg) ? xdg : own;
    }

    /// <summary>The file that stands where the directory, or a folder above it, would be; null when there is none.</summary>
    public static string? FileInTheWay(string directory)
    {
        for (string? path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory)); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return path;
        return null;
    }
}
