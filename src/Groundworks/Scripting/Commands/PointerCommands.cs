using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>pointer move X Y</c>, <c>pointer drag right|middle DX DY [SECONDS]</c>, <c>pointer wheel NOTCHES</c>:
/// the mouse as the window would set it before each frame, for the view's turn and zoom; and
/// <c>pointer at X Y [down|up|cancel]</c>, <c>pointer look down|up</c>: the mouse set before the next
/// frame without running one, frame by frame as a recording has it (the steering wheel's drag, a press
/// in the 3D view, a drag of the view).
/// </summary>
public static class PointerCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("pointer move", "pointer move X Y", "Put the pointer at X Y pixels from the window's top left (1280 x 720 headless), without pressing; one frame runs.", Move),
        new("pointer drag", "pointer drag right|middle DX DY [SECONDS]",
            "Hold the right or middle button where the pointer is, move it by DX DY pixels (y down) evenly over SECONDS (0.5 unless given), and let go; the frames run.",
            Drag),
        new("pointer wheel", "pointer wheel NOTCHES", "Turn the mouse wheel by NOTCHES (away from the player is positive) before one frame that runs.", Wheel),
        new("pointer at", "pointer at X Y [down|up|cancel]",
            "Move the pointer to X Y pixels and put the left button down or lift it there, or let go as a window that loses focus does (no click); it acts at the next frame that runs.",
            At),
        new("pointer look", "pointer look down|up", "Hold or let go of the right (view) button where the pointer is; it acts at the next frame that runs.", Look),
    ];

    static void At(ScriptContext context, Arguments args)
    {
        args.Expect(2, 3);
        var at = new Vector2(args.Number(0, "x"), args.Number(1, "y"));
        string how = args.Count == 3 ? args.OneOf(2, "the pointer action", "down", "up", "cancel") : "move";
        Pointer.Set(at, how switch { "down" => true, "up" => false, _ => Pointer.IsHeld });
        if (how == "cancel") Pointer.Cancel();
    }

    static void Look(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Pointer.SetLook(args.OneOf(0, "the view button", "down", "up") == "down");
    }

    static void Move(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        Pointer.MoveTo(new Vector2(args.Number(0, "x"), args.Number(1, "y")));
        context.Driver.RunFrame();
    }

    static void Drag(ScriptContext context, Arguments args)
    {
        args.Expect(3, 4);
        args.OneOf(0, "the button", "right", "middle");
        var by = new Vector2(args.Number(1, "the drag's x"), args.Number(2, "the drag's y"));
        float seconds = args.Optional(3) is null ? 0.5f : args.Number(3, "the drag's seconds");
        if (!(seconds > 0f)) throw new ScriptError("a drag takes some time: give more than 0 seconds");
        int frames = Math.Max(1, (int)MathF.Round(seconds * ScriptRunner.FramesPerSecond));
        var from = Pointer.Position;
        Pointer.SetLook(true);
        context.Driver.RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(from + by * i / frames);
            context.Driver.RunFrame();
        }
        Pointer.SetLook(false);
        context.Driver.RunFrame();
    }

    static void Wheel(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Pointer.Scroll(args.Number(0, "the notches"));
        context.Driver.RunFrame();
    }
}
