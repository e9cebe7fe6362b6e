using System.Runtime;

namespace Groundworks.Startup;

/// <summary>
/// Lets the runtime remember which methods a start compiles and compile them on other cores at the
/// next start, while the window opens: about a tenth of a second sooner to the first frame. The record
/// is a cache in $XDG_CACHE_HOME/groundworks (else ~/.cache/groundworks), one file for each kind of
/// run; where it cannot be written the start is merely as slow as without it.
/// </summary>
public static class StartupProfile
{
    public static void Start(string[] args)
    {
        try
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
            string folder = Path.Combine(root, "groundworks");
            Directory.CreateDirectory(folder);
            string kind = args.Contains("--headless") ? "headless" : args.FirstOrDefault() == "bench" ? "bench" : "window";
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(kind + ".jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only a cache: the program starts as it would without one.
        }
    }
}
