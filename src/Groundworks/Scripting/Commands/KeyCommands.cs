using Groundworks.Engine.Input;

namespace Groundworks.Scripting.Commands;

/// <summary><c>key down|up|tap KEY</c>: the keyboard as the window would set it before a frame.</summary>
public static class KeyCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("key", "key down|up|tap KEY",
            $"Hold or let go of a key; tap holds it for one frame, then lets go. Keys: {string.Join(", ", Enum.GetNames<Key>())} (Escape is the back key).",
            Press),
    ];

    static void Press(ScriptContext context, Arguments args)
    {
        args.Expect(2);
        string how = args.OneOf(0, "the key action", "down", "up", "tap");
        string name = args.Word(1);
        string known = Enum.GetNames<Key>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ScriptError($"there is no key called '{name}' (the keys are {string.Join(", ", Enum.GetNames<Key>())})");
        var key = Enum.Parse<Key>(known);
        switch (how)
        {
            case "down": Keyboard.Set(key, true); break;
            case "up": Keyboard.Set(key, false); break;
            default:
                Keyboard.Set(key, true);
                context.Driver.RunFrame();
                Keyboard.Set(key, false);
                break;
        }
    }
}
