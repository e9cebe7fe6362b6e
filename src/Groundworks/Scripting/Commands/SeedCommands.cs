using Groundworks.Game.Frontend.Effects;
using Groundworks.Game.Play;

namespace Groundworks.Scripting.Commands;

/// <summary><c>seed N</c>: the game's random draws (the site truck, the menu's blinking) made the same every run.</summary>
public static class SeedCommands
{
    /// <summary>What a script's draws are seeded with until a <c>seed</c> line says otherwise, so that it plays alike every time.</summary>
    public const int ScriptDefault = 1;

    public static IEnumerable<RunnerCommand> All =>
    [
        new("seed", "seed N",
            $"Make the game's random draws (which site truck stands in a level, the menu's blinking) the same every run that uses N; a script without one draws as if seeded {ScriptDefault}. Before the first scene command, it acts before any scene is built.",
            Seed),
    ];

    /// <summary>Seeds every random draw the game makes; a run seeded alike plays alike.</summary>
    public static void Apply(int seed)
    {
        GamePlayScript.Random = new Random(seed);
        BlinkEffect.Random = new Random(unchecked(seed * 31 + 7));
    }

    static void Seed(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        Apply(args.Integer(0, "the seed"));
    }
}
