namespace Groundworks.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class DesktopHost
{
    /// <summary>Opens the window and runs the game (or a script in it) until it closes; the exit code.</summary>
    public static int Run(GameOptions options)
    {
        Console.Error.WriteLine("The desktop window is not built yet; run with --headless.");
        return 1;
    }
}
