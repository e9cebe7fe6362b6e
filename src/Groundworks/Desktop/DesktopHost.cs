using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Frontend;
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
        if (!TryOpenRecording(options.RecordFile, out var recording, out string? unwritable))
        {
            Console.Error.WriteLine(unwritable);
            return GameCommandLine.CannotStart;
        }
        using var recordingFile = recording;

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
            using var recorder = recording is null ? null : StartRecording(window, recording, startup.StartScene!);
            using var kept = recording is null ? new KeptRuns(kept => window.Recorder = kept, options.DataDirectory) : null;
            if (kept is not null) KeptRunPlayback.Offer(options.DataDirectory);
            startup.LoadStartScene();
            window.ShowLoadingFrames();
            return StopSignals.ExitCode(Play(window, options, startup, kept));
        }
    }

    /// <summary>The --record file opened for writing (null without the option); false with the plain sentence when it cannot be.</summary>
    static bool TryOpenRecording(string? path, out StreamWriter? file, out string? problem)
    {
        file = null;
        problem = null;
        if (path is null) return true;
        try
        {
            file = new StreamWriter(path) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"The recording {path} cannot be written: {FileFailure.Reason(e, path)}.";
            return false;
        }
    }

    /// <summary>Seeds the game's random draws and starts the script of the run, before the start scene is built.</summary>
    static InputRecorder StartRecording(DesktopWindow window, StreamWriter file, string startScene)
    {
        int seed = Random.Shared.Next();
        SeedCommands.Apply(seed);
        var recorder = new InputRecorder(file, seed, startScene, DesktopWindow.Size);
        window.Recorder = recorder;
        Engine.Log.Debug($"recording the run (seed {seed})");
        return recorder;
    }

    /// <summary>A level's kept run played back in the window, with the viewer's keys along its foot.</summary>
    static void Watch(DesktopWindow window, string dataDirectory, int level, KeptRuns? kept)
    {
        window.Caption = WatchedFrames.KeysLine;
        try
        {
            KeptRunPlayback.Watch(dataDirectory, level, new WatchedFrames(window), kept, untilLeft: true);
        }
        finally
        {
            window.Caption = null;
        }
    }

    /// <summary>Frames until the window closes, or until the screenshot asked for on the command line is saved.</summary>
    static int Play(DesktopWindow window, GameOptions options, GameStartup startup, KeptRuns? kept)
    {
        var started = DateTime.UtcNow;
        startup.StopReason = "the window was closed";
        while (!window.CloseRequested)
        {
            window.RunPlayedFrame();
            if (KeptRunWatch.Take() is > 0 and int level) Watch(window, options.DataDirectory, level, kept);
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
