using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary><c>window focus lost|back</c>: the window's focus as the desktop would set it before a frame.</summary>
public static class WindowFocusCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("window focus", "window focus lost|back",
            "The window loses the focus (the player switched away or minimised it) or gets it back, before the next frame that runs; losing it lets go of every key, pad button and the pointer.",
            Set),
    ];

    static void Set(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        WindowFocus.Set(args.OneOf(0, "the focus", "lost", "back") == "back");
    }
}
