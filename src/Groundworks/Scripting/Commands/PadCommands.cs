/*
 * Drives the gamepad through a single pad command whose first word picks the form. The axes form
 * sets both sticks and both triggers in one call; the others look up a button by name and pass a
 * setter to KeyCommands.HoldOrTap.
 */
using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary><c>pad down|up|tap BUTTON</c> and <c>pad axes</c>: a connected gamepad as the window would set it before a frame.</summary>
public static class PadCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("pad", "pad down|up|tap BUTTON | pad axes LX LY RX RY LT RT",
            $"Hold or let go of a gamepad button (tap holds it for one frame), or set the sticks (-1 to 1, y up) and triggers (0 to 1); the pad counts as connected from then on. Buttons: {string.Join(", ", Enum.GetNames<GamepadButton>())}.",
            Pad),
    ];

    static void Pad(ScriptContext context, Arguments args)
    {
        // The exact count depends on the action, so only the action is required here and each form
        // checks its own count below.
        args.ExpectAtLeast(1);
        string how = args.OneOf(0, "the pad action", "down", "up", "tap", "axes");
        Gamepad.SetConnected(true);
        if (how == "axes")
        {
            // Seven words are "axes" and its six numbers. All six are needed because SetAxes
            // replaces every axis together.
            args.Expect(7);
            Gamepad.SetAxes(
                new Vector2(args.Number(1, "the left stick"), args.Number(2, "the left stick")),
                new Vector2(args.Number(3, "the right stick"), args.Number(4, "the right stick")),
                args.Number(5, "the left trigger"), args.Number(6, "the right trigger"));
            return;
        }
        args.Expect(2);
        var button = KeyCommands.Named<GamepadButton>(args.Word(1), "pad button", "buttons");
        KeyCommands.HoldOrTap(context, how, held => Gamepad.SetButton(button, held));
    }
}
