using System.Text.Json;
using Groundworks.Game.Play;
using Groundworks.Startup;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Frontend;

/// <summary>
/// The road from a fresh install through the menus into level 1 and on to level 2, played by the
/// program itself on a data directory of its own, then the program started again on it.
/// </summary>
public sealed class FrontEndRoadTests : EngineTest, IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-road-" + Guid.NewGuid().ToString("N"));

    // The same site truck every run, so level 1's drive plays the same every time.
    public FrontEndRoadTests() => GamePlayScript.Random = new Random(1);

    RunResult Play(string script)
    {
        var output = new StringWriter();
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenarios", script));
        int code = GameCommandLine.Run(["--headless", "--data-dir", dataDir, "--script", "-"], new StringReader(text), output, TextWriter.Null);
        return RunResult.Of(code, output.ToString());
    }

    static JsonElement Dump(RunResult run, string name, int nth = 0) =>
        run.Reports("dump").Where(d => d.GetProperty("dump").GetString() == name).ElementAt(nth);

    static bool Shown(RunResult run, string name, int nth = 0) => Dump(run, name, nth).GetProperty("activeInHierarchy").GetBoolean();

    static float Y(RunResult run, string name, int nth = 0) => Dump(run, name, nth).GetProperty("localPosition")[1].GetSingle();

    static JsonElement State(RunResult run, int nth) => run.Reports("state")[nth].GetProperty("state");

    static string Scene(RunResult run, int nth) => State(run, nth).GetProperty("scene").GetString()!;

    static int Pref(RunResult run, int nth, string key) => State(run, nth).GetProperty("prefs").GetProperty(key).GetInt32();

    [Fact]
    public void A_first_run_goes_from_the_privacy_panel_through_consent_the_tutorial_and_level_1_to_level_2_and_a_restart_keeps_all_of_it()
    {
        var first = Play("road.gw").Succeeded();

        // The first opening: the privacy panel, time stopped, the menu hidden and still; Escape leaves the dialog parked.
        Assert.Equal("0_MainMenu", Scene(first, 0));
        Assert.Equal(0, State(first, 0).GetProperty("timeScale").GetSingle());
        Assert.True(Shown(first, "PrivacyPolicy"));
        Assert.False(Shown(first, "Play"));
        Assert.Equal(10f, Y(first, "Dialog", 0));
        Assert.Equal(330f, Dump(first, "Title").GetProperty("localEuler")[2].GetSingle(), 0.01f);

        // Accepted: time runs, the buttons are in place; the exit dialog comes on Escape, blocks play, and goes on STAY.
        Assert.Equal(1, State(first, 1).GetProperty("timeScale").GetSingle());
        Assert.Equal(-1.175f, Y(first, "Play", 1), 0.001f);
        Assert.Equal(0f, Y(first, "Dialog", 1));
        Assert.Equal("0_MainMenu", Scene(first, 2));
        Assert.Equal(10f, Y(first, "Dialog", 2));

        // The level list: consent asked, answered no; only level 1 open.
        Assert.Equal("1_Levels", Scene(first, 3));
        Assert.Equal(1, Pref(first, 3, "Level"));
        Assert.True(Shown(first, "ConsentPanel", 0));
        Assert.False(Shown(first, "ConsentPanel", 1));
        Assert.True(Shown(first, "Card1"));
        Assert.False(Shown(first, "Lock1"));
        Assert.True(Shown(first, "Play", 2));
        Assert.True(Shown(first, "Card2"));
        Assert.True(Shown(first, "Lock2", 0));
        Assert.False(Shown(first, "Play", 3));
        Assert.True(Shown(first, "loadingbg"));

        // The first game-play start: the tutorial over a hidden field, its skip after four seconds, then level 1's story.
        Assert.Equal("2_GamePlay", Scene(first, 4));
        Assert.Equal(0, Pref(first, 4, "ConsentSet"));
        Assert.Equal(0, Pref(first, 4, "FIRSTTIME"));
        Assert.True(Shown(first, "TutorialPanel", 0));
        Assert.False(Shown(first, "DriveCanvas", 0));
        Assert.True(Shown(first, "Ad Interstitial"));
        Assert.False(Shown(first, "SkipButton", 0));
        Assert.True(Shown(first, "SkipButton", 1));
        Assert.False(Shown(first, "TutorialPanel", 1));
        Assert.True(Shown(first, "Story1", 0));
        Assert.False(Shown(first, "Story1", 1));
        Assert.True(Shown(first, "DriveCanvas", 1));

        // Level 1 won; Next: the list with level 2 open and chosen, no consent question; level 2 on its story.
        Assert.True(State(first, 5).GetProperty("GameManager").GetProperty("win").GetBoolean());
        Assert.Equal(2, Pref(first, 5, "Level"));
        Assert.Equal("1_Levels", Scene(first, 6));
        Assert.Equal(2, Pref(first, 6, "levelConditions"));
        Assert.False(Shown(first, "ConsentPanel", 2));
        Assert.True(Shown(first, "Card2", 1));
        Assert.False(Shown(first, "Lock2", 1));
        Assert.True(Shown(first, "Play", 4));
        Assert.Equal("2_GamePlay", Scene(first, 7));
        Assert.Equal(2, Pref(first, 7, "levelConditions"));
        Assert.False(Shown(first, "TutorialPanel", 2));
        Assert.True(Shown(first, "Story2"));

        // A new process: nothing of the first run's engine (its ads on screen, its clock) is left but the data directory.
        Groundworks.Engine.GameLoop.Reset();
        var again = Play("road-restart.gw").Succeeded();

        Assert.Equal(1, State(again, 0).GetProperty("timeScale").GetSingle());
        Assert.False(Shown(again, "PrivacyPolicy"));
        Assert.Equal("1_Levels", Scene(again, 1));
        Assert.False(Shown(again, "ConsentPanel"));
        Assert.True(Shown(again, "Card2"));
        Assert.False(Shown(again, "Lock2"));
        Assert.True(Dump(again, "Lock3").GetProperty("active").GetBoolean());
        Assert.Equal("2_GamePlay", Scene(again, 2));
        Assert.False(Shown(again, "TutorialPanel"));
        Assert.True(Shown(again, "Story2"));
        // Escape on the list goes back to the menu, whose exit dialog's QUIT ends the program.
        Assert.Equal("0_MainMenu", Scene(again, 3));
        Assert.True(again.Reports("quit").Single().GetProperty("quit").GetBoolean());
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
