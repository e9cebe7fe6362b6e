using System.Runtime;
using Groundworks.Engine.Storage;

namespace Groundworks.Startup;

/// <summary>
/// Lets the runtime remember which methods a start compiles and compile them on other cores at the
/// next start, while the window opens: about a tenth of a second sooner to the first frame. The record
/// is a cache in the system's own place for caches (<see cref="CacheDirectory"/>), one file for each kind
/// of run; where it cannot be written the start is merely as slow as without it.
/// </summary>
public static class StartupProfile
{
    public static void Start(string[] args)
    {
        try
        {
            string folder = CacheDirectory.Default();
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
