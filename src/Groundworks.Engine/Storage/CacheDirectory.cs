using System.Runtime.InteropServices;

namespace Groundworks.Engine.Storage;

/// <summary>
/// Where the game keeps what it can always make again, in each system's own place for caches, which its
/// cleaners may empty: on Windows the local (not roaming) application data, %LOCALAPPDATA%\Groundworks\Cache;
/// on macOS ~/Library/Caches/Groundworks; elsewhere $XDG_CACHE_HOME/groundworks, else ~/.cache/groundworks.
/// </summary>
public static class CacheDirectory
{
    public static string Default() => For(ThisSystem.Platform, Environment.GetEnvironmentVariable, ThisSystem.Folder);

    /// <summary>The cache directory on <paramref name="system"/>, given its environment variables and special folders.</summary>
    internal static string For(OSPlatform system, Func<string, string?> variable, Func<Environment.SpecialFolder, string> folder) =>
        system == OSPlatform.Windows ? Path.Combine(folder(Environment.SpecialFolder.LocalApplicationData), "Groundworks", "Cache")
        : system == OSPlatform.OSX ? Path.Combine(folder(Environment.SpecialFolder.UserProfile), "Library", "Caches", "Groundworks")
        : Path.Combine(XdgFolder.Of("XDG_CACHE_HOME", variable, folder, ".cache"), "groundworks");
}
