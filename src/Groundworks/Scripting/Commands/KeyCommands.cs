/*
 * Sets the shared Keyboard and Gamepad state that the game reads in its frames. Key and pad
 * buttons go through the generic Press, which takes the setter to call; stick and trigger values
 * go through Axis, and plugging through Plug. Only a tap runs a frame itself: the other commands
 * leave the state in place for the frames that later commands run.
 */
using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>key down|up|tap KEY</c>, <c>pad down|up|tap BUTTON</c>, <c>pad axis</c> and <c>pad unplugged|plugged</c>:
/// the keyboard and a gamepad as the window would set them before a frame.
/// </summary>
public static class KeyCommands
{
    /// <summary>
    /// The key and button names in the help come from the enums, so a new enum member shows up
    /// there and is accepted by Press without a change here.
    /// </summary>
    public static IEnumerable<RunnerCommand> All =>
    [
        new("key", "key down|up|tap KEY",
            $"Hold or let go of a key; tap holds it for one frame, then lets go. Keys: {string.Join(", ", Enum.GetNames<Key>())} (Escape is the back key).",
            (context, args) => Press<Key>(context, args, "key", Keyboard.Set)),
        new("pad", "pad down|up|tap BUTTON",
            $"Hold or let go of a gamepad button (the pad counts as connected from then on); tap holds it for one frame, then lets go. Buttons: {string.Join(", ", Enum.GetNames<GamepadButton>())} (South confirms, East is back).",
            (context, args) =>
            {
                // Comes before Press because a tap runs its frame inside Press, and the pad has to
                // count as connected during that frame.
                Gamepad.SetConnected(true);
                Press<GamepadButton>(context, args, "pad", Gamepad.SetButton);
            }),
        new("pad axis", "pad axis leftX|leftY|rightX|rightY|leftTrigger|rightTrigger VALUE",
            "Hold a stick axis (-1 to 1, y up) or a trigger (0 released to 1 fully in) where VALUE says until set again; the pad counts as connected from then on.",
            Axis),
        new("pad unplugged", "pad unplugged",
            "The gamepad is pulled out, as the window finds before a frame: everything held on it lets go, and the hints name keys.",
            (context, args) => Plug(args, false)),
        new("pad plugged", "pad plugged",
            "The gamepad is plugged in, at rest, as the window finds before a frame: the hints name its buttons.",
            (context, args) => Plug(args, true)),
    ];

    static void Plug(Arguments args, bool connected)
    {
        args.Expect(0);
        Gamepad.SetConnected(connected);
    }

    static void Axis(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        string axis = args.OneOf(0, "the axis", "leftX", "leftY", "rightX", "rightY", "leftTrigger", "rightTrigger");
        float value = args.Number(1, "the axis value");
        // SetAxes takes every axis at once, so the current values are read first and only the
        // named one is replaced. With the left stick at (0, 0.5), "pad axis leftX 1" gives (1,
        // 0.5); starting from zero would let go of the other axes.
        Vector2 left = Gamepad.LeftStick, right = Gamepad.RightStick;
        float leftTrigger = Gamepad.LeftTrigger, rightTrigger = Gamepad.RightTrigger;
        switch (axis)
        {
            case "leftX": left.X = value; break;
            case "leftY": left.Y = value; break;
            case "rightX": right.X = value; break;
            case "rightY": right.Y = value; break;
            case "leftTrigger": leftTrigger = value; break;
            // Only rightTrigger can get here, since OneOf has refused every word outside its list
            // and returns the list's own spelling whatever the case typed.
            default: rightTrigger = value; break;
        }
        Gamepad.SetConnected(true);
        Gamepad.SetAxes(left, right, leftTrigger, rightTrigger);
    }

    /// <summary>
    /// T is the enum of keys or buttons, what is the word used in error messages, and set receives
    /// the button and whether it is held.
    /// </summary>
    static void Press<T>(ScriptContext context, Arguments args, string what, Action<T, bool> set) where T : struct, Enum
    {
        args.Expect(2);
        string how = args.OneOf(0, $"the {what} action", "down", "up", "tap");
        string name = args.Word(1);
        string thing = what == "pad" ? "pad button" : what;
        // Matched against the names, ignoring case, because Enum.Parse alone would also accept a
        // number such as "5". It then gets the exact spelling.
        string known = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ScriptError($"there is no {thing} called '{name}' (the {thing}s are {string.Join(", ", Enum.GetNames<T>())})");
        var button = Enum.Parse<T>(known);
        switch (how)
        {
            case "down": set(button, true); break;
            case "up": set(button, false); break;
            default:
                set(button, true);
                // The frame has to run between the two calls; without it the game would never see
                // the button held.
                context.Driver.RunFrame();
                set(button, false);
                break;
        }
    }
}
