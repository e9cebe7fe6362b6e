using System.Globalization;
using Groundworks.Desktop;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;
using Groundworks.Startup;

namespace Groundworks.Bench;

/// <summary>
/// The window as a player meets it on a fresh start, each time a new process (<see cref="ColdStart"/>),
/// nothing compiled or drawn before and the code warm-up not waited for: the start to the first frame
/// beside a bare raylib window's, started in turns; a level started from the command line; and the
/// scene changes of play, from the menu to the level list to a level and its restart. A scene's figure
/// is the slowest of its opening frames, as its log names it (<see cref="SceneOpeningFrames"/>).
/// </summary>
internal static class ColdWindowBench
{
    static readonly string[] Window = ["--data-dir", ColdStart.Data, "--window-size", "1280x720"];

    // Each run shows its scene long enough for its opening frames to be logged, slow frames and all, and ends.
    static readonly string[] ThenClose = ["--screenshot", Path.Combine(ColdStart.Data, "last.png"), "--screenshot-after", "5"];

    /// <param name="FirstFrame">Seconds from the program's start to its first frame.</param>
    /// <param name="MenuFrame">Seconds to the menu's first frame.</param>
    /// <param name="BareFrame">Seconds from a bare raylib window's start to its first frame.</param>
    /// <param name="OverBare">Each start's first frame over the bare window's started just after it.</param>
    /// <param name="MenuOpening">The menu's slowest opening frame, in milliseconds.</param>
    public sealed record Starts(Spread FirstFrame, Spread MenuFrame, Spread BareFrame, Spread OverBare, Spread MenuOpening);

    /// <param name="Levels">The level list's slowest opening frame, from the menu.</param>
    /// <param name="Level">The level's, from the level list, after its loading panel.</param>
    /// <param name="Restart">The same level's once more, restarted from its pause menu.</param>
    public sealed record Changes(Spread Levels, Spread Level, Spread Restart);

    public static Starts? Start(out string? skipped)
    {
        skipped = null;
        var first = new List<double>();
        var menu = new List<double>();
        var bare = new List<double>();
        var opening = new List<double>();
        string? why = null;
        var overBare = Spread.Repeat(() =>
        {
            var game = ColdStart.Run([.. Window, .. ThenClose], GameStartup.LogFileName, DesktopWindow.FirstFrameLine, DesktopWindow.FirstSceneFrameLine);
            var plain = ColdStart.Run(["bench", "--bare-window", ColdStart.Data], BareWindow.LogName, BareWindow.FirstFrameLine);
            if (game.Seconds is not [{ } toFirst, { } toMenu] || OpeningMs(game.Log, SceneNames.MainMenu, 0) is not { } slowest)
            {
                why = "the program showed no menu: " + game.Errors;
                return null;
            }
            if (plain.Seconds is not [{ } toBare])
            {
                why = "the bare window showed no frame: " + plain.Errors;
                return null;
            }
            first.Add(toFirst);
            menu.Add(toMenu);
            bare.Add(toBare);
            opening.Add(slowest);
            return toFirst / toBare;
        }, BenchTargets.StartOverBareWindow);
        if (overBare is null)
        {
            skipped = why;
            return null;
        }
        return new Starts(Spread.Of(first), Spread.Of(menu), Spread.Of(bare), overBare.Value, Spread.Of(opening));
    }

    /// <summary>The slowest opening frame of <paramref name="level"/> started with --level, in milliseconds, over its runs.</summary>
    public static Spread? LevelStart(int level) =>
        Spread.Repeat(() => OpeningMs(ColdStart.Run([.. Window, "--level", level.ToString(CultureInfo.InvariantCulture), .. ThenClose], GameStartup.LogFileName).Log, SceneNames.GamePlay, 0),
            BenchTargets.OpeningFrame);

    /// <summary>Menu, level list, level 3 and its restart, played by a script in the window: each run's worst decides when the runs are enough.</summary>
    public static Changes? SceneChanges()
    {
        var script = Directory.CreateTempSubdirectory("groundworks-changes-");
        try
        {
            string file = Path.Combine(script.FullName, "changes.gw");
            File.WriteAllText(file, ChangesScript);
            var levels = new List<double>();
            var level = new List<double>();
            var restart = new List<double>();
            var worst = Spread.Repeat(() =>
            {
                var log = ColdStart.Run([.. Window, "--script", file], GameStartup.LogFileName).Log;
                if (OpeningMs(log, SceneNames.Levels, 0) is not { } toLevels || OpeningMs(log, SceneNames.GamePlay, 0) is not { } toLevel
                    || OpeningMs(log, SceneNames.GamePlay, 1) is not { } again) return null;
                levels.Add(toLevels);
                level.Add(toLevel);
                restart.Add(again);
                return Math.Max(toLevels, Math.Max(toLevel, again));
            }, BenchTargets.OpeningFrame);
            return worst is null ? null : new Changes(Spread.Of(levels), Spread.Of(level), Spread.Of(restart));
        }
        finally
        {
            script.Delete(recursive: true);
        }
    }

    /// <summary>A returning player who has three levels open: the menu's play, the level list's, the level's story closed, then pause and replay.</summary>
    static string ChangesScript => $"""
        pref set {StoredKeys.Level} int 3
        pref set {StoredKeys.ConsentSet} int 1
        pref set {StoredKeys.FirstTimeOpening} int 0
        pref set {StoredKeys.FirstGamePlay} int 0
        scene {SceneNames.MainMenu}
        wait 4
        click {nameof(MainMenuEfftecs)}.{nameof(MainMenuEfftecs.btnPlay)}
        wait 4
        click {nameof(LevelsScript)}.{nameof(LevelsScript.btnLevel)}
        wait 7
        click {nameof(GamePlayScript)}.{nameof(GamePlayScript.btnOk)}
        wait 1
        click {nameof(GamePlayScript)}.{nameof(GamePlayScript.btnPause)}
        wait 0.5
        click {nameof(GamePlayScript)}.{nameof(GamePlayScript.btnReplay)}
        wait 4

        """;

    /// <summary>The milliseconds of the <paramref name="nth"/> (from 0) opening of <paramref name="scene"/> the log names, or null.</summary>
    public static double? OpeningMs(string[] log, string scene, int nth)
    {
        string start = $"{SceneOpeningFrames.LinePrefix}'{scene}': ";
        foreach (string line in log)
        {
            int at = line.IndexOf(start, StringComparison.Ordinal);
            if (at < 0 || nth-- > 0) continue;
            string rest = line[(at + start.Length)..];
            int end = rest.IndexOf(" ms", StringComparison.Ordinal);
            return end > 0 && double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double ms) ? ms : null;
        }
        return null;
    }
}
