using Groundworks.Scripting;

namespace Groundworks.Startup;

/// <summary>A run without a window: no display, no sound device, no network; a script plays the game.</summary>
public static class HeadlessHost
{
    /// <summary>Plays the options' script; 0 when every command succeeded, 1 when one failed, 2 when the run could not start.</summary>
    public static int Run(GameOptions options, TextReader standardInput, TextWriter output, TextWriter errors)
    {
        string scriptPath = options.Script ?? throw new ArgumentException("A headless run needs a script.", nameof(options));
        if (!ScriptSource.TryOpen(scriptPath, standardInput, out var script, out string? problem))
        {
            errors.WriteLine(problem);
            return 2;
        }
        using var scriptFile = scriptPath == ScriptSource.StandardInput ? null : script;

        if (!GameStartup.TryOpen(options, out var startup, out problem))
        {
            errors.WriteLine(problem);
            return 2;
        }
        using (startup)
        {
            var runner = new ScriptRunner(new HeadlessDriver(), output);
            int code = runner.Run(script, startup.StartScene);
            startup.StopReason = runner.EndReason;
            return StopSignals.ExitCode(code);
        }
    }
}
