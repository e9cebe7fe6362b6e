using Groundworks.Engine;
using Groundworks.Game.Scenes;

namespace Groundworks.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class DesktopHost
{
    const string NoDisplay = "No display found: Groundworks needs a desktop window. To run without one, use --headless with --script.";

    /// <summary>Opens the window and runs the game (or a script in it) until it closes; the exit code.</summary>
    public static int Run(GameOptions options)
    {
        using var window = DesktopWindow.TryOpen();
        if (window is null)
        {
            Console.Error.WriteLine(NoDisplay);
            return 2;
        }

        Log.EchoToConsole = true;
        GameScenes.RegisterAll();
        string first = options.Scene ?? GameScenes.All[0].Name;
        if (SceneManager.IndexOf(first) < 0)
        {
            Console.Error.WriteLine($"There is no scene called '{first}'.");
            return 2;
        }
        SceneManager.LoadImmediately(first);
        return Play(window, options);
    }

    /// <summary>Frames until the window closes, or until the screenshot asked for on the command line is saved.</summary>
    static int Play(DesktopWindow window, GameOptions options)
    {
        var started = DateTime.UtcNow;
        while (!window.CloseRequested)
        {
            window.RunPlayedFrame();
            if (options.ScreenshotFile is null) continue;
            if ((DateTime.UtcNow - started).TotalSeconds < (options.ScreenshotAfter ?? 0f)) continue;
            if (!window.TryScreenshot(options.ScreenshotFile, out var error))
            {
                Console.Error.WriteLine(error);
                return 1;
            }
            Console.WriteLine($"Saved the screenshot {options.ScreenshotFile}.");
            return 0;
        }
        return 0;
    }
}
