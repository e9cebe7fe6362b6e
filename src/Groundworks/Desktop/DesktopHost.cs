using Groundworks.Engine.Platform;
using Groundworks.Scripting;
using Groundworks.Startup;

namespace Groundworks.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class DesktopHost
{
    /// <summary>Opens the window and runs the game (or a script in it) until it closes; the exit code.</summary>
    public static int Run(GameOptions options)
    {
        TextReader? script = null;
        if (options.Script is { } scriptPath && !ScriptSource.TryOpen(scriptPath, Console.In, out script, out string? unreadable))
        {
            Console.Error.WriteLine(unreadable);
            return GameCommandLine.CannotStart;
        }
        using var scriptFile = options.Script == ScriptSource.StandardInput ? null : script;

        // The log and the store first, so that what the window and the sound device say is kept.
        if (!GameStartup.TryOpen(options, out var startup, out string? problem))
        {
            Console.Error.WriteLine(problem);
            return GameCommandLine.CannotStart;
        }
        using (startup)
        {
            CodeWarmUp.Start();
            using var window = DesktopWindow.TryOpen(options.WindowSize, out problem);
            if (window is null)
            {
                Console.Error.WriteLine(problem);
                startup.StopReason = "the window could not open";
                return GameCommandLine.CannotStart;
            }
            if (options.Uncapped) window.Uncapped = true;
            GamepadMappings.Load(options.DataDirectory);
            if (script is not null)
            {
                var runner = new ScriptRunner(window, Console.Out);
                int code = runner.Run(script, startup.StartScene);
                startup.StopReason = runner.EndReason;
                return StopSignals.ExitCode(code);
            }
            startup.LoadStartScene();
            return StopSignals.ExitCode(Play(window, options, startup));
        }
    }

    /// <summary>Frames until the window closes, or until the screenshot asked for on the command line is saved.</summary>
    static int Play(DesktopWindow window, GameOptions options, GameStartup startup)
    {
        var started = DateTime.UtcNow;
        startup.StopReason = "the window was closed";
        while (!window.CloseRequested)
        {
            window.RunPlayedFrame();
            if (options.ScreenshotFile is null) continue;
            if ((DateTime.UtcNow - started).TotalSeconds < (options.ScreenshotAfter ?? 0f)) continue;
            if (!window.TryScreenshot(options.ScreenshotFile, out var error))
            {
                Console.Error.WriteLine(error);
                startup.StopReason = "the screenshot could not be saved";
                return GameCommandLine.Failed;
            }
            startup.StopReason = "the screenshot was saved";
            return 0;
        }
        if (App.QuitRequested) startup.StopReason = "the player quit";
        return 0;
    }
}
