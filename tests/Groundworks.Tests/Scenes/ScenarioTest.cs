using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// A scenario script from Scenarios/ played headless against the real scenes, with the analytics
/// events written to a file of its own, and small readers for the reports it prints.
/// </summary>
public abstract class ScenarioTest : RunnerTest, IDisposable
{
    readonly string events = Path.Combine(Path.GetTempPath(), $"gw-events-{Guid.NewGuid():N}.jsonl");
    readonly EventFileAnalytics analytics;

    protected ScenarioTest()
    {
        StartOver();
        analytics = new EventFileAnalytics(events);
        AnalyticsService.Current = analytics;
    }

    /// <summary>A fresh game as the program starts it: clock at zero, the game's scenes, no shared record.</summary>
    protected static void StartOver()
    {
        // The same site truck every run, so a scenario plays the same every time (tests that care pick their own).
        GamePlayScript.Random = new Random(1);
        // The game's scenes alone, so build index 1 (where Next and ok1 go) is the level list.
        GameLoop.Reset();
        foreach (var scene in GameScenes.All) SceneManager.Register(scene);
        GameManager.ResetForNewRun();
        // A returning player: the menu opens without its first-opening privacy panel (which stops time),
        // and the game-play scene on the level's story, not the first-start tutorial.
        Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
        Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
    }

    protected static string Script(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenarios", name));

    protected static RunResult Play(string script) => Run(Script(script), null).Succeeded();

    protected static JsonElement Dump(RunResult run, string name, int nth = 0) =>
        run.Reports("dump").Where(d => d.GetProperty("dump").GetString() == name).ElementAt(nth);

    protected static bool Shown(RunResult run, string name, int nth = 0) => Dump(run, name, nth).GetProperty("activeInHierarchy").GetBoolean();

    protected static float Y(JsonElement dump) => dump.GetProperty("localPosition")[1].GetSingle();

    protected static string Text(JsonElement dump) => dump.GetProperty("text").GetString()!;

    protected static JsonElement State(RunResult run, int nth = 0) => run.Reports("state")[nth].GetProperty("state");

    protected static JsonElement Manager(RunResult run, int nth = 0) => State(run, nth).GetProperty("GameManager");

    protected static string SceneOf(RunResult run, int nth = 0) => State(run, nth).GetProperty("scene").GetString()!;

    protected static int Pref(RunResult run, string key, int nth = 0) => State(run, nth).GetProperty("prefs").GetProperty(key).GetInt32();

    /// <summary>
    /// How every won level ends: the level-complete panel on screen, the clock standing still between
    /// the two "Timer" dumps, won and not lost on the HUD stage it ended on in the state report
    /// <paramref name="endState"/>, the next level unlocked there, the start reported, and the
    /// completion reported once.
    /// </summary>
    protected void AssertWon(RunResult run, int endState, HudStage stage, int nextLevel)
    {
        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        var manager = Manager(run, endState);
        Assert.True(manager.GetProperty("win").GetBoolean());
        Assert.False(manager.GetProperty("gameover").GetBoolean());
        Assert.Equal(stage, (HudStage)manager.GetProperty("arrow").GetInt32());
        Assert.Equal(nextLevel, Pref(run, "Level", endState));
        var lines = EventLines();
        Assert.Contains(lines, l => l.Contains("GamePlayStartWithLevel"));
        Assert.Single(lines, l => l.Contains("LevelCompleted"));
    }

    /// <summary>How every lost level ends: the lose panel (its dump <paramref name="nth"/>) on screen and the level lost in state report <paramref name="nth"/>.</summary>
    protected static void AssertLost(RunResult run, string panel, int nth = 0, int panelDump = -1)
    {
        Assert.Equal(0f, Y(Dump(run, panel, panelDump < 0 ? nth : panelDump)));
        Assert.True(Manager(run, nth).GetProperty("gameover").GetBoolean());
    }

    protected string[] EventLines()
    {
        analytics.Flush();
        return File.Exists(events) ? File.ReadAllLines(events) : [];
    }

    /// <summary>A test's own clean-up, before the run's.</summary>
    protected virtual void Ending() { }

    void IDisposable.Dispose()
    {
        Ending();
        analytics.Dispose();
        AnalyticsService.Current = AnalyticsService.Discarding;
        GamePlayScript.Random = new Random();
        AudioSystem.Instance.UseBackend(null);
        File.Delete(events);
        Dispose();
    }
}
