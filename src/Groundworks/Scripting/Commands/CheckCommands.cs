using Groundworks.Monkey;

namespace Groundworks.Scripting.Commands;

/// <summary><c>check</c>: fails when the game is unsound now, as random play judges it after every step.</summary>
public static class CheckCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("check", "check",
            "Fail when an object's position, rotation or scale is not a number, or when the game has no way on (time stopped and nothing on screen a finger could press).",
            Check),
    ];

    static void Check(ScriptContext context, Arguments args)
    {
        args.Expect(0);
        if (PlayChecks.Problem() is { } problem) throw new ScriptError(problem);
    }
}
