/*
 * Starts, pauses and resumes tweens on objects looked up by name. Start feeds its key=value words
 * one at a time through With to build up a TweenRequest, then hands the finished request to
 * Tween.Move, Rotate or Scale. Because the request is complete before that call, an unknown key or
 * easing throws a ScriptError and no motion begins. None of these commands runs a frame itself.
 */
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Scripting.Commands;

/// <summary><c>tween</c>, <c>pause</c> and <c>resume</c>: hand the tweening library a request, as game code does.</summary>
public static class TweenCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("tween", "tween NAME move|rotate|scale key=value ...",
            "One tween request. Keys: x, y, z, time, speed, delay, easing, loop=none|loop|pingpong, local=true|false, oncomplete=METHOD, oncompletetarget=NAME.",
            Start),
        new("pause", "pause NAME", "Pause every motion of the object (not its children).", Pause),
        new("resume", "resume NAME", "Resume every motion of the object.", Resume),
    ];

    static void Start(ScriptContext context, Arguments args)
    {
        args.ExpectAtLeast(2);
        var target = ScriptContext.FindObject(args.Word(0));
        string kind = args.OneOf(1, "the kind of motion", "move", "rotate", "scale");
        var request = new TweenRequest();
        // With returns a changed copy, so its result must be assigned back; a repeated key
        // overwrites, and x=1 x=2 leaves 2.
        for (int i = 2; i < args.Count; i++) request = With(request, args.Word(i));
        // OneOf has let through only the three kinds, so default means scale.
        switch (kind)
        {
            case "move": Tween.Move(target, request); break;
            case "rotate": Tween.Rotate(target, request); break;
            default: Tween.Scale(target, request); break;
        }
    }

    static TweenRequest With(TweenRequest request, string pair)
    {
        int eq = pair.IndexOf('=');
        // Rejects a word with no '=' (index -1, as in x5) and one with an empty key (index 0, as
        // in =5). An empty value passes on to the key's own handling.
        if (eq <= 0) throw new ScriptError($"'{pair}' is not key=value");
        // Splits at the first '=', so oncomplete=A=b gives the value A=b. Only the key is
        // lowercased; method and object names keep their case.
        string key = pair[..eq].ToLowerInvariant(), value = pair[(eq + 1)..];
        // The oncompletetarget object is looked up now, so it must already exist, while easing is
        // only checked here and kept as its name.
        return key switch
        {
            "x" => request with { X = Arguments.ParseNumber(value, "x") },
            "y" => request with { Y = Arguments.ParseNumber(value, "y") },
            "z" => request with { Z = Arguments.ParseNumber(value, "z") },
            "time" => request with { Time = Arguments.ParseNumber(value, "time") },
            "speed" => request with { Speed = Arguments.ParseNumber(value, "speed") },
            "delay" => request with { Delay = Arguments.ParseNumber(value, "delay") },
            "easing" => request with { Easing = Easing.TryGet(value, out _) ? value : throw new ScriptError($"unknown easing '{value}' (the easings are {string.Join(", ", Easing.Names)})") },
            "loop" => request with { Loop = ParseLoop(value) },
            "local" => request with { IsLocal = Arguments.ParseFlag(value, "local") },
            "oncomplete" => request with { OnComplete = value },
            "oncompletetarget" => request with { OnCompleteTarget = ScriptContext.FindObject(value) },
            _ => throw new ScriptError($"unknown tween key '{key}' (the keys are x, y, z, time, speed, delay, easing, loop, local, oncomplete, oncompletetarget)"),
        };
    }

    /// <summary>
    /// Case does not matter: PingPong is accepted as pingpong.
    /// </summary>
    static LoopType ParseLoop(string value) => value.ToLowerInvariant() switch
    {
        "none" => LoopType.None,
        "loop" => LoopType.Loop,
        "pingpong" => LoopType.PingPong,
        _ => throw new ScriptError($"loop must be none, loop or pingpong, not '{value}'"),
    };

    static void Pause(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Tween.Pause(ScriptContext.FindObject(args.Word(0)));
    }

    static void Resume(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Tween.Resume(ScriptContext.FindObject(args.Word(0)));
    }
}
