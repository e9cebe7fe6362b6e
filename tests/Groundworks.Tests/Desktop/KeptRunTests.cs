using System.Numerics;
using Groundworks.Desktop;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend;
using Groundworks.Game.Play;
using Groundworks.Scripting;
using Groundworks.Scripting.Commands;
using Groundworks.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// Each level's route played through the window's input seam (a finger on the buttons, the keys as the
/// window hands them over, frames of uneven length as a display gives them) with won runs kept, then the
/// kept file replayed headless on a fresh data directory: the win comes on the same frame, with the same
/// time and stars and the scene and the game's state alike, object for object.
/// </summary>
public sealed class KeptRunTests : WindowSeamTest
{
    // A display's frames are never quite 1/60 s; the route's frames still add up to its time.
    static readonly float[] Steps = [1f / 60f, 0.0166f, 0.0168f, 0.01665f];

    InputRecorder? recorder;
    Vector2 finger;
    bool fingerDown;
    long frames;

    // The routes that a finger and the keys can play (the loader's at level 5 sets the loader's turn by hand).
    public static TheoryData<string, SceneStart> Routes => new()
    {
        { "level1.gw", SceneStart.Immediate },
        { "level2-dig.gw|level2-drive.gw", SceneStart.Immediate },
        { "level3.gw", SceneStart.Immediate },
        { "level4.gw", SceneStart.Immediate },
        { "level5-walls.gw", SceneStart.Immediate },
        { "level6.gw", SceneStart.Immediate },
        { "level7.gw", SceneStart.Immediate },
        { "loader8.gw", SceneStart.Immediate },
        { "level8-walls.gw", SceneStart.Immediate },
        // Mid-run, as the game loads a level: from the level list, at a frame's end (a restart, the next
        // level) or in the background (a card's play), with frames and game time behind it.
        { "level1.gw", SceneStart.AtFrameEnd },
        { "level3.gw", SceneStart.InBackground },
    };

    /// <summary>How the route's level scene is loaded.</summary>
    public enum SceneStart
    {
        Immediate,
        AtFrameEnd,
        InBackground,
    }

    SceneStart start;

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_kept_run_replays_headless_to_the_win_it_was(string scripts, SceneStart start)
    {
        this.start = start;
        string route = string.Concat(scripts.Split('|').Select(name => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenarios", name))));
        string folder = NewFolder("kept");
        var (level, won) = PlayKept(route, folder);

        string runs = Path.Combine(folder, KeptRuns.FolderName);
        string kept = File.ReadAllText(KeptRuns.BestFile(runs, level));
        Assert.Contains("\nstep 0.0168\n", kept);
        Assert.Single(Directory.GetFiles(runs, "won-*.gw"));
        Assert.Equal(won, Replay(kept));
    }

    [Fact]
    public void A_level_keeps_its_fastest_win_and_the_last_five_wins_are_kept()
    {
        string folder = NewFolder("kept");
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = folder }, out var startup, out string? problem), problem);
        using (startup)
        {
            ReturningPlayer();
            Preferences.SetInt(StoredKeys.Level, 1);
            using (new KeptRuns(r => recorder = r, folder))
            {
                // The fastest, 30 s, is the fourth of seven; a slower win after it is no new best.
                foreach (float seconds in new[] { 50f, 40f, 45f, 30f, 60f, 70f, 80f })
                {
                    SceneManager.LoadImmediately(SceneNames.GamePlay);
                    Frames(3);
                    BestRuns.Record(1, seconds, stars: 1);
                }
            }
        }
        string runs = Path.Combine(folder, KeptRuns.FolderName);
        var won = Directory.GetFiles(runs, "won-*.gw").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(KeptRuns.LastKept, won.Length);
        Assert.Equal(File.ReadAllText(won[1]), File.ReadAllText(KeptRuns.BestFile(runs, 1)));
        Assert.Empty(Directory.GetFiles(runs, "*" + AtomicFile.TemporarySuffix));
    }

    /// <summary>How a kept file is spoilt: the whole of it, or one line of a real run that this build cannot read.</summary>
    public static TheoryData<string, Func<string, string>> Spoilt => new()
    {
        { "bytes that are no run", _ => "\u0001\u0002 not a run at all\n" },
        { "a step no build writes", kept => kept.Replace("\nstep 0.0168\n", "\nstep quick\n", StringComparison.Ordinal) },
    };

    /// <summary>Level 1's route as a player plays it who started the game before, its sounds set up then.</summary>
    static string ReturningRoute => $"pref set {StoredKeys.FirstTime} int 1\n" + File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenarios", "level1.gw"));

    [Fact]
    public void A_kept_run_watched_from_its_card_reaches_its_win_and_stores_nothing()
    {
        string folder = NewFolder("kept");
        var (level, won) = PlayKept(ReturningRoute, folder);
        string runs = Path.Combine(folder, KeptRuns.FolderName);
        string prefs = Path.Combine(folder, PreferenceFile.FileName);
        string[] keptBefore = [.. Directory.GetFiles(runs).Order(StringComparer.Ordinal)];

        var (played, atWin) = WatchFromCard(folder, level, out string storedBefore);

        Assert.True(played);
        // The ads' play time is the player's own, stored as the list is left, never the watched run's.
        Assert.Equal(WithoutPlayTime(won), WithoutPlayTime(atWin!));
        Assert.Equal(SceneNames.Levels, SceneManager.ActiveScene.Name);
        AssertStoredAlike(storedBefore, File.ReadAllText(prefs));
        Assert.Equal(keptBefore, Directory.GetFiles(runs).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_kept_run_that_cannot_be_played_back_is_told_and_set_aside(string how, Func<string, string> spoil)
    {
        string folder = NewFolder("kept");
        var (level, _) = PlayKept(ReturningRoute, folder);
        string best = KeptRuns.BestFile(Path.Combine(folder, KeptRuns.FolderName), level);
        File.WriteAllText(best, spoil(File.ReadAllText(best)));
        var (played, atWin) = WatchFromCard(folder, level, out string storedBefore);

        Assert.False(played, how);
        Assert.Null(atWin);
        Assert.Equal(SceneNames.Levels, SceneManager.ActiveScene.Name);
        Assert.False(File.Exists(best), how);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(best)!, Path.GetFileName(best) + ".damaged-*"));
        Assert.Contains(PlayerNotices.Current, n => n.StartsWith($"The kept run of level {level} in {best} could not be used", StringComparison.Ordinal));
        Assert.False(KeptRunWatch.HasRun(level));
        AssertStoredAlike(storedBefore, File.ReadAllText(Path.Combine(folder, PreferenceFile.FileName)));
    }

    static string WithoutPlayTime(string report) =>
        System.Text.RegularExpressions.Regex.Replace(report, $"\"{StoredKeys.PlayedSeconds}\":[-0-9.eE]+,?", "");

    /// <summary>
    /// The stored file as it was before the watch, but for the list's own second of play time, which
    /// leaving the list stores (the watched run's time, many seconds, must not count).
    /// </summary>
    static void AssertStoredAlike(string before, string after)
    {
        var (was, now) = (System.Text.Json.Nodes.JsonNode.Parse(before)!.AsObject(), System.Text.Json.Nodes.JsonNode.Parse(after)!.AsObject());
        float PlayTime(System.Text.Json.Nodes.JsonObject stored) => stored[StoredKeys.PlayedSeconds]!["float"]!.GetValue<float>();
        Assert.InRange(PlayTime(now) - PlayTime(was), 0f, 1.5f);
        was.Remove(StoredKeys.PlayedSeconds);
        now.Remove(StoredKeys.PlayedSeconds);
        Assert.Equal(was.ToJsonString(), now.ToJsonString());
    }

    /// <summary>
    /// Opens the level list on the data directory with runs kept, presses the card's WATCH and plays what it
    /// asked for as the window does; whether it played back, and the state at its win (null: none).
    /// </summary>
    (bool Played, string? AtWin) WatchFromCard(string folder, int level, out string storedBefore)
    {
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = folder }, out var startup, out string? problem), problem);
        using (startup)
        using (var kept = new KeptRuns(r => recorder = r, folder))
        {
            KeptRunPlayback.Offer(folder);
            // The ads question answered, as a player who has won a level has.
            Preferences.SetInt(StoredKeys.ConsentSet, 1);
            SceneManager.LoadImmediately(SceneNames.Levels);
            Frames(45);
            Play(["click", "Watch"]);
            Assert.Equal(level, KeptRunWatch.Take());
            storedBefore = File.ReadAllText(Path.Combine(folder, PreferenceFile.FileName));
            var atWin = new WinState();
            BestRuns.Won += atWin.Note;
            try
            {
                return (KeptRunPlayback.Watch(folder, level, new HeadlessDriver(), kept), atWin.Report);
            }
            finally
            {
                BestRuns.Won -= atWin.Note;
            }
        }
    }

    /// <summary>Plays the route as the window would with runs kept; the level won and the state at the win.</summary>
    (int Level, string Won) PlayKept(string route, string folder)
    {
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = folder }, out var startup, out string? problem), problem);
        using (startup)
        {
            ReturningPlayer();
            var atWin = new WinState();
            using (var kept = new KeptRuns(r => recorder = r, folder))
            {
                BestRuns.Won += atWin.Note;
                try
                {
                    foreach (var line in ScriptReader.Lines(new StringReader(route))) Play(line.Words);
                }
                finally
                {
                    BestRuns.Won -= atWin.Note;
                }
            }
            Assert.True(atWin.Level > 0, "the route won no level");
            return (atWin.Level, atWin.Report!);
        }
    }

    string Replay(string script)
    {
        Assert.True(GameStartup.TryOpen(new GameOptions { DataDirectory = NewFolder("kept") }, out var startup, out string? problem), problem);
        using (startup)
        {
            ReturningPlayer();
            var atWin = new WinState();
            BestRuns.Won += atWin.Note;
            try
            {
                var output = new StringWriter();
                int code = new ScriptRunner(new HeadlessDriver(), output).Run(new StringReader(script), startup.StartScene);
                Assert.True(code == 0, output.ToString());
            }
            finally
            {
                BestRuns.Won -= atWin.Note;
            }
            Assert.True(atWin.Report is not null, "the replay won nothing");
            return atWin.Report;
        }
    }

    /// <summary>One line of a route script, played as a person at the window would.</summary>
    void Play(IReadOnlyList<string> words)
    {
        switch (words)
        {
            case ["pref", "set", var key, "int", var value]:
                Preferences.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["scene", var name]:
                Load(name);
                break;
            case ["click", var target]:
                finger = CentreOf(target);
                Frame([true, false]);
                break;
            case ["press", var target]:
                finger = CentreOf(target);
                fingerDown = true;
                Frame([true]);
                break;
            case ["release", _]:
                fingerDown = false;
                Frame([false]);
                break;
            case ["key", "down", var key]:
                InputFeed.Key(Enum.Parse<Key>(key), true, true);
                break;
            case ["key", "up", var key]:
                InputFeed.Key(Enum.Parse<Key>(key), false, false);
                break;
            case ["key", "tap", var key]:
                InputFeed.Key(Enum.Parse<Key>(key), true, true);
                Frame(null);
                InputFeed.Key(Enum.Parse<Key>(key), false, false);
                break;
            case ["wait", var seconds]:
                Frames((int)Math.Round(float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture) * ScriptRunner.FramesPerSecond, MidpointRounding.AwayFromZero));
                break;
            case ["frames", var count]:
                Frames(int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case ["dump" or "state" or "log", ..]:
                break;
            default:
                Assert.Fail($"a route line no finger plays: {string.Join(' ', words)}");
                break;
        }
    }

    /// <summary>Loads the level's scene as <see cref="start"/> says and runs its first frame.</summary>
    void Load(string name)
    {
        if (start != SceneStart.Immediate)
        {
            SceneManager.LoadImmediately(SceneNames.Levels);
            Frames(45);
        }
        switch (start)
        {
            case SceneStart.AtFrameEnd:
                SceneManager.LoadScene(name);
                Frame(null);
                break;
            case SceneStart.InBackground:
                Assert.NotNull(SceneManager.LoadSceneAsync(name));
                while (SceneManager.ActiveScene.Name != name) Frame(null);
                return;
            default:
                SceneManager.LoadImmediately(name);
                break;
        }
        Frame(null);
    }

    static Vector2 CentreOf(string target)
    {
        var button = ButtonCommands.PressedBy(target);
        Assert.True(button is not null, $"no button '{target}' is shown");
        return FingerPixels.CentreOf(button.Object.Name);
    }

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame(null);
    }

    /// <summary>One frame as the window runs it: its step noted, the input handed over, the loop stepped.</summary>
    void Frame(bool[]? fingerEvents)
    {
        float step = Steps[frames++ % Steps.Length];
        recorder?.NoteStep(step);
        Feed.Pointer(finger, true, fingerEvents ?? [], fingerDown);
        recorder?.AfterPoll();
        GameLoop.Step(step);
        Keyboard.EndFrame();
        Pointer.EndFrame();
        Gamepad.EndFrame();
        WindowFocus.EndFrame();
    }

    static void ReturningPlayer()
    {
        Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
        Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
    }

    /// <summary>The run's result, the scene and the game's state as the win panel comes in.</summary>
    sealed class WinState
    {
        public int Level { get; private set; }

        public string? Report { get; private set; }

        public void Note(LevelRun run)
        {
            Level = run.Level;
            var state = ReportCommands.StateReport();
            // The game's clock counts from the program's start, which the kept run does not replay.
            state["state"]!.AsObject().Remove("gameTime");
            Report = $"{run}\n{ReportJson.Line(state)}\n{ReportJson.Line(ReportCommands.SceneReport())}";
        }
    }
}
