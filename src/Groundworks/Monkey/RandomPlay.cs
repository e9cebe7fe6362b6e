using System.Diagnostics;
using Groundworks.Scripting;

namespace Groundworks.Monkey;

/// <summary>
/// Random play of one level (or the menus) for a stretch of game time: fresh games one after another,
/// each started as the program starts one (its own data directory, the real scenes) and played by the
/// runner, so a fault's script replays it exactly. Each fault is kept once, from the first game it shows in.
/// </summary>
public static class RandomPlay
{
    /// <summary>The start that plays from the main menu instead of a level.</summary>
    public const int Menus = 0;

    // A long game finds what builds up; fresh ones find what the start does.
    const long LongestGame = 5 * 60 * ScriptRunner.FramesPerSecond;

    public static string StartName(int level) => level == Menus ? "menus" : $"level {level}";

    /// <summary>
    /// Plays <paramref name="gameSeconds"/> of game time; the same seed plays the same input. Each
    /// fault's script is cut down to the lines it needs with up to <paramref name="shrinkTries"/> replays.
    /// </summary>
    public static MonkeyFigures Play(int level, int seed, double gameSeconds, int shrinkTries = 0)
    {
        var figures = new MonkeyFigures { Start = StartName(level) };
        var random = new Random(unchecked(seed * 1009 + level));
        var clock = Stopwatch.StartNew();
        long budget = (long)Math.Ceiling(gameSeconds * ScriptRunner.FramesPerSecond);
        while (figures.Frames < budget)
        {
            figures.Games++;
            PlayOneGame(level, seed, random, Math.Min(LongestGame, budget - figures.Frames), figures, shrinkTries);
        }
        figures.WallClock = clock.Elapsed;
        return figures;
    }

    static void PlayOneGame(int level, int seed, Random random, long frames, MonkeyFigures figures, int shrinkTries)
    {
        var game = new MonkeyGame(level, random, frames, figures);
        FreshGame.Play(game, game.Reports);
        game.Count();
        // Each fault is kept once: the first time it shows, cut down if asked.
        if (game.Fault is not { } what || figures.Faults.Exists(f => f.What == what)) return;
        bool shrink = shrinkTries > 0;
        string header = $"# Random play of {StartName(level)}, seed {seed}: {what}\n"
            + (shrink ? $"# Cut down from the {game.Lines.Count} lines played to the ones the fault needs.\n" : "")
            + "# Replays headless on a fresh data directory: --headless --data-dir NEW --script THIS\n";
        var lines = shrink ? FaultShrinker.Shrink(header, game.Lines, game.Opening, game.Error!, game.GameError, shrinkTries) : game.Lines;
        string script = header + string.Join('\n', lines) + "\n";
        // The cut script's own words (how often game code failed may differ from the whole game's).
        string error = shrink ? FaultShrinker.Replay(script).Error ?? game.Error! : game.Error!;
        figures.Faults.Add(new MonkeyFault(what, error, StartName(level), seed, script, game.Lines.Count));
    }
}
