using Groundworks.Engine.Rendering;

namespace Groundworks.Scripting.Commands;

/// <summary><c>screen W H</c>: the window's size as a headless run sees it, so screen layouts match a recorded window.</summary>
public static class WindowSizeCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("screen", "screen WIDTH HEIGHT",
            "Lay the screen out as in a window WIDTH by HEIGHT pixels (headless runs start at 1280 by 720; in a window, the window's own size wins at its next frame).",
            Size),
    ];

    static void Size(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        int width = args.Integer(0, "the width"), height = args.Integer(1, "the height");
        if (width <= 0 || height <= 0) throw new ScriptError("the screen's width and height must be more than 0 pixels");
        Screen.SetSize(width, height);
    }
}
