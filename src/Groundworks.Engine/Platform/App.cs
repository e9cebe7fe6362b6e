namespace Groundworks.Engine.Platform;

/// <summary>
/// The application as the operating system sees it: its identifier, the platform, whether it may
/// reach the network, the screen-sleep wish, and the request to quit.
/// </summary>
public static class App
{
    public const string DefaultIdentifier = "com.groundworks.game";

    static App() => GameLoop.AddSystem(new RunState());

    /// <summary>The app's own identifier (its package name in a store).</summary>
    public static string Identifier { get; set; } = DefaultIdentifier;

    public static AppPlatform Platform { get; } =
        OperatingSystem.IsLinux() ? AppPlatform.Linux
        : OperatingSystem.IsWindows() ? AppPlatform.Windows
        : OperatingSystem.IsMacOS() ? AppPlatform.MacOS
        : AppPlatform.Other;

    /// <summary>
    /// The desktop build never probes the network: the game works offline, and a probe would mean
    /// traffic the player did not ask for. The stand-in ad network's setting decides it (offline:
    /// not reachable); until the program sets that, and after an engine reset, it reads not reachable.
    /// </summary>
    public static NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;

    public static bool IsNetworkReachable => Reachability != NetworkReachability.NotReachable;

    /// <summary>
    /// The game asks the screen not to dim or sleep while it runs. A phone wish: a desktop window
    /// leaves the screen to the desktop's own settings, so nothing acts on it there.
    /// </summary>
    public static bool KeepScreenAwake { get; set; }

    /// <summary>Set once the game asked to end; the window loop (or the headless runner) reads it and closes.</summary>
    public static bool QuitRequested { get; private set; }

    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Debug("The game asked to quit.");
    }

    /// <summary>A fresh engine starts a fresh run: no quit pending, no screen wish.</summary>
    sealed class RunState : IFrameSystem
    {
        public void Reset()
        {
            QuitRequested = false;
            KeepScreenAwake = false;
            Reachability = NetworkReachability.NotReachable;
        }
    }
}
