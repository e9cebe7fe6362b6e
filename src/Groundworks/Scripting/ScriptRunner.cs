using System.Text.Json.Nodes;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Platform;

namespace Groundworks.Scripting;

/// <summary>
/// Plays a script against the game, one command at a time, at a fixed step of 1/60 s a frame.
/// A command that fails prints <c>{"error": "..."}</c> and the run goes on; the exit code tells
/// whether anything failed. Game code that throws during a command counts as a failure of that command.
/// When the game asks to quit, the run prints <c>{"quit": true}</c> and ends there; a stop signal or
/// the window's close button ends it at the end of that frame, with <c>{"stopped": "SIGTERM"}</c>.
/// </summary>
public sealed class ScriptRunner
{
    public const int FramesPerSecond = 60;

    readonly ScriptContext context;
    bool failed;

    public ScriptRunner(IFrameDriver driver, TextWriter output) => context = new ScriptContext(driver, output);

    /// <summary>Why the run ended, once <see cref="Run"/> has returned, for the log's last line.</summary>
    public string EndReason { get; private set; } = "the script ended";

    /// <summary>
    /// Runs the script; 0 when every command succeeded, 1 otherwise. The script starts on
    /// <paramref name="startScene"/> (none: the scene already loaded) unless its first command after the set-up lines at its top is <c>scene</c>.
    /// </summary>
    public int Run(TextReader script, string? startScene)
    {
        bool captureBefore = Log.Capture;
        Log.Capture = true;
        Log.TakeRecent();
        Keyboard.Reset();
        Gamepad.Reset();
        FrameStep.Reset();
        try
        {
            bool started = false;
            foreach (var line in ScriptReader.Lines(script))
            {
                // Set-up lines at the top act before any scene is built, so the first scene starts
                // with them (as a recorded or random run did); the first other line starts the scene.
                if (!started && !IsSetUp(line))
                {
                    started = true;
                    if (!IsSceneCommand(line)) Start(startScene);
                }
                Execute(line);
                if (context.StopReason is { } stop)
                {
                    context.Report(new JsonObject { ["stopped"] = stop });
                    EndReason = stop;
                    break;
                }
                if (App.QuitRequested)
                {
                    EndReason = "the game asked to quit";
                    // The game asked to end (an exit dialog's yes): the rest of the script has nothing to play.
                    context.Report(new JsonObject { ["quit"] = true });
                    break;
                }
            }
            if (!started) Start(startScene);
        }
        finally
        {
            Log.Capture = captureBefore;
        }
        return failed ? 1 : 0;
    }

    void Start(string? startScene)
    {
        if (startScene is null) return;
        Guard("while the first scene started", () => context.EnterScene(startScene));
    }

    void Execute(ScriptLine line)
    {
        string where = $"line {line.Number}";
        if (line.Problem is not null)
        {
            Fail($"{where}: {line.Problem}");
            return;
        }
        var (command, nameWords) = CommandTable.Find(line.Words);
        if (command is null)
        {
            Fail($"{where}: {CommandTable.Unknown(line.Words)}");
            return;
        }
        var arguments = new Arguments(line.Words, nameWords, command.Usage);
        Guard($"{where} ({command.Name})", () => command.Run(context, arguments));
    }

    /// <summary>Runs one step; a script error, an exception, or game code that fails meanwhile is reported.</summary>
    void Guard(string where, Action step)
    {
        int gameErrors = GameLoop.ErrorCount;
        try
        {
            step();
        }
        catch (ScriptError e)
        {
            Fail($"{where}: {e.Message}");
            return;
        }
        catch (Exception e)
        {
            Fail($"{where}: {e.GetType().Name}: {e.Message}");
            return;
        }
        int more = GameLoop.ErrorCount - gameErrors;
        if (more > 0) Fail($"{where}: game code failed {(more == 1 ? "once" : $"{more} times")} (the log has the details)");
    }

    void Fail(string message)
    {
        failed = true;
        context.Report(new JsonObject { ["error"] = message });
    }

    static bool IsSceneCommand(ScriptLine line) => line.Problem is null && line.Words[0] == "scene";

    /// <summary>Lines that only set the run up: stored values, the seed, the ad network's answer and pacing, the screen's size.</summary>
    static bool IsSetUp(ScriptLine line) => line.Problem is null && line.Words switch
    {
        ["pref", "set" or "del", ..] or ["seed", ..] or ["screen", ..] or ["step", ..] => true,
        ["ads", _, ..] => true,
        _ => false,
    };
}
