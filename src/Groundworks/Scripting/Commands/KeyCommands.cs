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
        var key = Named<Key>(args.Word(1), "key", "keys");
        HoldOrTap(context, how, held => Keyboard.Set(key, held));
    }

    /// <summary>The value of <typeparamref name="T"/> of that name, in any case; a plain error naming them all when there is none.</summary>
    internal static T Named<T>(string name, string what, string whats) where T : struct, Enum
    {
        string known = Enum.GetNames<T>().FirstOrDefault(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            ?? throw new ScriptError($"there is no {what} called '{name}' (the {whats} are {string.Join(", ", Enum.GetNames<T>())})");
        return Enum.Parse<T>(known);
    }

    /// <summary>down holds, up lets go, tap holds for one frame that runs and then lets go.</summary>
    internal static void HoldOrTap(ScriptContext context, string how, Action<bool> set)
    {
        switch (how)
        {
            case "down": set(true); break;
            case "up": set(false); break;
            default:
                set(true);
                context.Driver.RunFrame();
                set(false);
                break;
        }
    }
}
