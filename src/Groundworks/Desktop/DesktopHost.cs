using Groundworks.Scripting;
using Groundworks.Scripting.Commands;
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
            using var window = DesktopWindow.TryOpen(options.WindowSize, out problem);
            if (window is null)
            {
                Console.Error.WriteLine(problem);
                return GameCommandLine.CannotStart;
            }
            if (script is not null) return new ScriptRunner(window, Console.Out).Run(script, startup.StartScene);
            using var recorder = StartRecording(window, options, startup.StartScene, out problem);
            if (problem is not null)
            {
                Console.Error.WriteLine(problem);
                return GameCommandLine.CannotStart;
            }
            startup.LoadStartScene();
            return Play(window, options);
        }
    }

    /// <summary>
    /// With --record, seeds the game's random draws and starts the script of the run, before the start
    /// scene is built; null without it, or with the plain sentence when the file cannot be written.
    /// </summary>
    static InputRecorder? StartRecording(DesktopWindow window, GameOptions options, string? startScene, out string? problem)
    {
        problem = null;
        if (options.RecordFile is not { } path || startScene is null) return null;
        StreamWriter file;
        try
        {
            file = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The recording {path} cannot be written: {e.Message}";
            return null;
        }
        int seed = Random.Shared.Next();
        SeedCommands.Apply(seed);
        var recorder = new InputRecorder(file, seed, startScene, DesktopWindow.Size);
        window.Recorder = recorder;
        Engine.Log.Debug($"recording the run to {Path.GetFullPath(path)} (seed {seed})");
        return recorder;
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
                return GameCommandLine.Failed;
            }
            return 0;
        }
        return 0;
    }
}
