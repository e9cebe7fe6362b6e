using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>pointer X Y [down|up|cancel]</c>: the mouse itself, as the window hands it to the engine before a
/// frame, for what is worked by dragging (the steering wheel) or pressed in the 3D view.
/// </summary>
public static class PointerCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("pointer", "pointer X Y [down|up|cancel]",
            "Move the mouse to X Y (pixels from the window's top-left corner) and put it down or lift it there, or let it go as a window that loses focus does (no click); the screen layer hands it out at the next frame that runs.",
            Move),
    ];

    static void Move(ScriptContext context, Arguments args)
    {
        args.Expect(2, 3);
        var at = new Vector2(args.Number(0, "the x pixel"), args.Number(1, "the y pixel"));
        string how = args.Count == 3 ? args.OneOf(2, "the pointer action", "down", "up", "cancel") : "move";
        if (how == "cancel")
        {
            Pointer.Set(at, Pointer.IsHeld);
            Pointer.Cancel();
            return;
        }
        Pointer.Set(at, how switch { "down" => true, "up" => false, _ => Pointer.IsHeld });
    }
}
