using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary><c>key down|up|tap KEY</c> and <c>pad down|up|tap BUTTON</c>: the keyboard and a gamepad as the window would set them before a frame.</summary>
public static class KeyCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("key", "key down|up|tap KEY",
            $"Hold or let go of a key; tap holds it for one frame, then lets go. Keys: {string.Join(", ", Enum.GetNames<Key>())} (Escape is the back key).",
            (context, args) => Press<Key>(context, args, "key", Keyboard.Set)),
        new("pad", "pad down|up|tap BUTTON",
            $"Hold or let go of a gamepad button (the pad counts as connected from then on); tap holds it for one frame, then lets go. Buttons: {string.Join(", ", Enum.GetNames<GamepadButton>())} (South confirms, East is back).",
            (context, args) =>
            {
                Gamepad.SetConnected(true);
                Press<GamepadButton>(context, args, "pad", Gamepad.SetButton);
            }),
    ];

    static void Press<T>(ScriptContext context, Arguments args, string what, Action<T, bool> set) where T : struct, Enum
    {
        args.Expect(2);
        string how = args.OneOf(0, $"the {what} action", "down", "up", "tap");
        string name = args.Word(1);
        string thing = what == "pad" ? "pad button" : what;
        string known = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ScriptError($"there is no {thing} called '{name}' (the {thing}s are {string.Join(", ", Enum.GetNames<T>())})");
        var button = Enum.Parse<T>(known);
        switch (how)
        {
            case "down": set(button, true); break;
            case "up": set(button, false); break;
            default:
                set(button, true);
                context.Driver.RunFrame();
                set(button, false);
                break;
        }
    }
}
