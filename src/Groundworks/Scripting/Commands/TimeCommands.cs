/*
 * Turns script lines into frames run through the context, or sets how long later frames last. Bad
 * arguments throw a ScriptError before a frame runs or the setting changes; the runner reports it
 * and goes on. The length is kept in FrameStep, so it holds until another line changes it or a new
 * run resets it.
 */
namespace Groundworks.Scripting.Commands;

/// <summary><c>wait</c> and <c>frames</c>: let the game run.</summary>
public static class TimeCommands
{
    /// <summary>A day: far beyond any level, and short of a run that would seem to hang.</summary>
    const int LongestWait = 24 * 60 * 60;

    public static IEnumerable<RunnerCommand> All =>
    [
        new("wait", "wait SECONDS",
            "Run frames for that much real (unscaled) time, rounded to whole frames of 1/60 s.",
            Wait),
        new("frames", "frames N", "Run N frames.", Frames),
        new("step", "step SECONDS",
            $"Run every following frame as SECONDS of real time (above 0, at most {FrameStep.Longest}; 1/60 until set), as the window played them; `wait` still counts frames of 1/60 s.",
            Step),
    ];

    static void Wait(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        float seconds = args.Number(0, "the time to wait");
        if (seconds < 0) throw new ScriptError("the time to wait cannot be negative");
        if (seconds > LongestWait) throw new ScriptError($"the time to wait cannot be more than a day of game time ({LongestWait} seconds)");
        // Halves round up: 0.025 s is 1.5 frames and runs 2, while 0.005 s runs none. After a step
        // of 0.1, a wait of 1 still runs 60 frames, 6 s in all.
        context.RunFrames((int)Math.Round(seconds * ScriptRunner.FramesPerSecond, MidpointRounding.AwayFromZero));
    }

    static void Step(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        float seconds = args.Number(0, "the frame's time");
        // The negated range also refuses NaN, which fails both comparisons.
        if (!(seconds > 0f && seconds <= FrameStep.Longest)) throw new ScriptError($"a frame's time must be above 0 and at most {FrameStep.Longest} seconds");
        FrameStep.Seconds = seconds;
    }

    static void Frames(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        int count = args.Integer(0, "the number of frames");
        if (count < 0) throw new ScriptError("the number of frames cannot be negative");
        // The limit is 86,400 × 60 = 5,184,000 frames, which fits an int.
        if (count > LongestWait * ScriptRunner.FramesPerSecond)
            throw new ScriptError($"the number of frames cannot be more than a day of game time ({LongestWait * ScriptRunner.FramesPerSecond} frames)");
        context.RunFrames(count);
    }
}
