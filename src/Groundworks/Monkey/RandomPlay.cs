using System.Diagnostics;
using Groundworks.Scripting;
using Groundworks.Startup;

namespace Groundworks.Monkey;

/// <summary>
/// Random play of one level (or the menus) for a stretch of game time: fresh games one after another,
/// each started as the program starts one (its own data directory, the real scenes) and played by the
/// runner, so a fault's script replays it exactly. Faults are kept once each, with the shortest script.
/// </summary>
public static class RandomPlay
{
    /// <summary>The start that plays from the main menu instead of a level.</summary>
    public const int Menus = 0;

    // A long game finds what builds up; fresh ones find what the start does.
    const long LongestGame = 5 * 60 * ScriptRunner.FramesPerSecond;

    public static string StartName(int level) => level == Menus ? "menus" : $"level {level}";

    /// <summary>Plays <paramref name="gameSeconds"/> of game time; the same seed plays the same input.</summary>
    public static MonkeyFigures Play(int level, int seed, double gameSeconds)
    {
        var figures = new MonkeyFigures { Start = StartName(level) };
        var random = new Random(unchecked(seed * 1009 + level));
        var clock = Stopwatch.StartNew();
        long budget = (long)Math.Ceiling(gameSeconds * ScriptRunner.FramesPerSecond);
        while (figures.Frames < budget)
        {
            figures.Games++;
            PlayOneGame(level, seed, random, Math.Min(LongestGame, budget - figures.Frames), figures);
        }
        figures.WallClock = clock.Elapsed;
        return figures;
    }

    static void PlayOneGame(int level, int seed, Random random, long frames, MonkeyFigures figures)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"gw-monkey-{Guid.NewGuid():N}");
        var game = new MonkeyGame(level, random, frames, figures);
        try
        {
            if (!GameStartup.TryOpen(new GameOptions { DataDirectory = folder, Headless = true }, out var startup, out string? problem))
                throw new InvalidOperationException(problem);
            using (startup)
            {
                new ScriptRunner(new HeadlessDriver(), game.Reports).Run(game, startup.StartScene);
                game.Count();
            }
        }
        finally
        {
            // What the game held ends with it, as it does with a process.
            Engine.Input.Keyboard.Reset();
            Engine.Input.Gamepad.Reset();
            Engine.Input.Pointer.Reset();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        if (game.Fault is not { } what) return;
        string script = $"# Random play of {StartName(level)}, seed {seed}: {what}\n"
            + "# Replays headless on a fresh data directory: --headless --data-dir NEW --script THIS\n"
            + game.Script();
        var fault = new MonkeyFault(what, game.Error!, StartName(level), seed, script);
        int known = figures.Faults.FindIndex(f => f.What == what);
        if (known < 0) figures.Faults.Add(fault);
        else if (script.Length < figures.Faults[known].Script.Length) figures.Faults[known] = fault;
    }
}
