namespace Groundworks.Engine.Storage;

/// <summary>The player's data directory: $XDG_DATA_HOME/groundworks, else ~/.local/share/groundworks.</summary>
public static class DataDirectory
{
    public static string Default()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "groundworks");
    }

    /// <summary>The file that stands where the directory, or a folder above it, would be; null when there is none.</summary>
    public static string? FileInTheWay(string directory)
    {
        for (string? path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory)); !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return path;
        return null;
    }
}
