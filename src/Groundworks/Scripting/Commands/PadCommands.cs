using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>pad down|up|tap BUTTON</c>, <c>pad stick left|right X Y</c>, <c>pad trigger left|right VALUE</c>:
/// the first gamepad as the window would set it before a frame. The first pad command plugs the pad in.
/// </summary>
public static class PadCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("pad", "pad down|up|tap BUTTON | pad stick left|right X Y | pad trigger left|right VALUE",
            $"Hold or let go of a gamepad button (tap: one frame), push a stick (-1 to 1, y up; 0 0 lets go) or pull a trigger (0 to 1). Buttons: {string.Join(", ", Enum.GetNames<GamepadButton>())}.",
            Pad),
    ];

    static void Pad(ScriptContext context, Arguments args)
    {
        args.ExpectAtLeast(2);
        string how = args.OneOf(0, "the pad action", "down", "up", "tap", "stick", "trigger");
        Gamepad.SetConnected(true);
        switch (how)
        {
            case "stick":
                {
                    args.Expect(4);
                    bool left = args.OneOf(1, "the stick", "left", "right") == "left";
                    var at = new Vector2(args.Number(2, "the stick's x"), args.Number(3, "the stick's y"));
                    Gamepad.SetAxes(left ? at : Gamepad.LeftStick, left ? Gamepad.RightStick : at, Gamepad.LeftTrigger, Gamepad.RightTrigger);
                    return;
                }
            case "trigger":
                {
                    args.Expect(3);
                    bool left = args.OneOf(1, "the trigger", "left", "right") == "left";
                    float value = args.Number(2, "the trigger's pull");
                    Gamepad.SetAxes(Gamepad.LeftStick, Gamepad.RightStick, left ? value : Gamepad.LeftTrigger, left ? Gamepad.RightTrigger : value);
                    return;
                }
        }
        args.Expect(2);
        string name = args.Word(1);
        string known = Enum.GetNames<GamepadButton>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ScriptError($"there is no pad button called '{name}' (the buttons are {string.Join(", ", Enum.GetNames<GamepadButton>())})");
        var button = Enum.Parse<GamepadButton>(known);
        switch (how)
        {
            case "down": Gamepad.SetButton(button, true); break;
            case "up": Gamepad.SetButton(button, false); break;
            default:
                Gamepad.SetButton(button, true);
                context.Driver.RunFrame();
                Gamepad.SetButton(button, false);
                break;
        }
    }
}
