using System.Numerics;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.GamePlay;
using Groundworks.Game.Scenes.Prefabs;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Levels 5 and 8 by the loading route, from the intro's OK, with the loader crane's real hold
/// buttons (by the pointer in level 5, by their keys in level 8): eight loads from the yard into
/// the dumper, each set where the hook hung, and the level's own end panel.
/// </summary>
public sealed class LoaderScenarioTests : ScenarioTest
{
    /// <summary>The script, its level and the device it is played with: level 8's ends on the game's own panel while it is the last.</summary>
    public static TheoryData<string, int, string> Loadings => new()
    {
        { "loader5.gw", 5, "pointer" },
        { "loader8.gw", 8, "pointer" },
        { "loader5.gw", 5, "keys" },
        { "loader5.gw", 5, "pad" },
    };

    [Theory]
    [MemberData(nameof(Loadings))]
    public void Eight_loads_into_the_dumper_end_the_level_on_its_panel(string script, int level, string device)
    {
        string panel = LevelTable.EndPanel(level);
        // The script dumps the panel it ends on today; the panel the table gives is dumped once more at the end.
        var run = Run(ControlDevice.Only(Script(script), device) + $"\ndump {panel}\n", null).Succeeded();

        for (int i = 1; i <= 8; i++)
        {
            // Each pick lights its place's arrow and hangs a load on the hook; each drop sets it in the dumper.
            Assert.True(Shown(run, $"Load Place Arrow {i}", 0));
            Assert.True(Shown(run, i <= 6 ? "Hook Load" : "Hook Bag", HookDumpAtPick(i)));
            Assert.True(Shown(run, $"Set Load {i}"));
            Assert.False(Shown(run, $"Load Place Arrow {i}", 1));
            var set = Flat(Dump(run, $"Set Load {i}"));
            var spot = LoaderCranePrefab.HookSpot(LoaderYard.CraneAt, LoaderYard.PlaceSpots[i - 1].Slew, LoaderYard.PlaceSpots[i - 1].Luff);
            Assert.InRange(Vector2.Distance(set, new Vector2(spot.X, spot.Z)), 0f, 0.01f);
        }
        // A load already taken is not taken again: swinging back over load 1's spot hangs nothing.
        Assert.False(Shown(run, "Hook Load", 1));
        Assert.False(Shown(run, "Load Place Arrow 1", 2));

        // The end of loading: the dumper full, the panel gone and the crane standing still.
        Assert.True(Shown(run, "Dumper Full"));
        Assert.False(Shown(run, "Skip Marks"));
        Assert.False(Shown(run, "Loader Crane Canvas"));
        Assert.Equal(10f, Y(Dump(run, "Loader Panel")));
        Assert.Equal(Angles(Dump(run, "Loader Body", Count(run, "Loader Body") - 2)), Angles(Dump(run, "Loader Body", Count(run, "Loader Body") - 1)));

        var endPanel = Dump(run, panel, Count(run, panel) - 1);
        Assert.Equal(0f, Y(endPanel));
        Assert.Equal(0f, endPanel.GetProperty("position")[1].GetSingle());
        Assert.Equal(Text(Dump(run, "Timer", Count(run, "Timer") - 2)), Text(Dump(run, "Timer", Count(run, "Timer") - 1)));
        var end = Manager(run, 1);
        Assert.False(end.GetProperty("gameover").GetBoolean());
        Assert.Equal(4, end.GetProperty("arrow").GetInt32());
        // The next level opens, unless this was the last.
        Assert.Equal(LevelTable.IsLast(level) ? level : level + 1, Pref(run, "Level", 1));
        // The end panel's arrival was taken by the dumper's drop.
        Assert.True(SceneManager.ActiveScene.Objects.Select(o => o.GetComponent<dumdrop>()).OfType<dumdrop>().Single().check);
        // The loading ends on the crane's stage, and the win is reported there as on every other.
        var events = EventLines();
        Assert.Contains(events, l => l.Contains("GamePlayStartWithLevel"));
        Assert.Single(events, l => l.Contains("LevelCompleted"));
    }

    [Fact]
    public void The_body_guard_and_the_hold_to_move_speeds_hold_in_the_real_scene()
    {
        var run = Play("loader5.gw");

        // Beyond 270 neither body button turns the body; the motor hums while the button is held.
        Assert.False(Shown(run, "Loader Motor", 0));
        Assert.Equal(300f, Angles(Dump(run, "Loader Body", 1)).Z, 2);
        Assert.True(Shown(run, "Loader Motor", 1));
        Assert.False(Shown(run, "Loader Motor", 2));
        Assert.Equal(300f, Angles(Dump(run, "Loader Body", 2)).Z, 2);
        // 90 to 180 over 5 s: 18 degrees a second, and the same again when held again; back towards 0 a fresh 5 s from 126.
        Assert.Equal(108f, Angles(Dump(run, "Loader Body", 3)).Z, 0.5f);
        Assert.Equal(126f, Angles(Dump(run, "Loader Body", 4)).Z, 0.5f);
        Assert.Equal(126f - 25.2f, Angles(Dump(run, "Loader Body", 5)).Z, 0.5f);
        // The jib from 10 to -7.5 over 3 s.
        Assert.Equal(10f - 17.5f / 3f, Angles(Dump(run, "Loader Jib")).Y, 0.5f);
    }

    [Fact]
    public void Time_over_in_the_middle_of_the_loading_stops_the_held_crane_and_shows_the_time_over_panel()
    {
        var run = Play("loader-timeover.gw");

        Assert.True(Shown(run, "Set Load 2"));
        Assert.False(Shown(run, "Set Load 3"));
        AssertLost(run, "TimeOver");
        Assert.True(Manager(run).GetProperty("time").GetBoolean());
        Assert.Equal(10f, Y(Dump(run, "LevelComplete")));
        Assert.False(Shown(run, "Loader Crane Canvas"));
        Assert.False(Shown(run, "Loader Motor"));
        Assert.Equal(Angles(Dump(run, "Loader Body", 0)), Angles(Dump(run, "Loader Body", 1)));
        Assert.InRange(Angles(Dump(run, "Loader Body", 0)).Z, 0f, 179f);
        Assert.Equal(Angles(Dump(run, "Loader Body", 1)), Angles(Dump(run, "Loader Body", 2)));
        Assert.False(Shown(run, "Loader Motor", 1));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(7, false)]
    public void The_hook_takes_a_load_only_in_the_dumper_levels(int level, bool taken)
    {
        // The crane turned straight to load 1's spot: the hook hangs over it on the next frame.
        var (slew, luff) = LoaderYard.LoadSpots[0];
        var run = Run($"""
            pref set Level int 8
            pref set levelConditions int {level}
            scene 2_GamePlay
            frames 2
            set "Loader Body" rotation 0 0 {slew} local
            set "Loader Jib" rotation 0 {luff} 0 local
            frames 5
            dump "Hook Load"
            dump "Load Place Arrow 1"
            dump "Load 1"
            """, null).Succeeded();

        Assert.Equal(taken, Shown(run, "Hook Load"));
        Assert.Equal(taken, Shown(run, "Load Place Arrow 1"));
        Assert.Equal(!taken, Shown(run, "Load 1"));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void A_resume_on_the_cranes_stage_brings_back_the_buttons_of_the_level_s_own_crane(int level, bool loader)
    {
        Run($"pref set Level int 8\npref set levelConditions int {level}\nscene 2_GamePlay\nclick GamePlayScript.btnOk\nwait 1\nclick GamePlayScript.btnPause\nwait 0.5\n", null).Succeeded();
        GameManager.Instance.Stage = HudStage.Cranes;
        var run = Run("click GamePlayScript.btnResume\nwait 0.5\ndump \"Loader Crane Canvas\"\ndump \"Loader Left\"\ndump \"Jib Up\"\ndump \"Crane Left\"\ndump \"Crane Tip\"\n", null).Succeeded();

        Assert.True(Shown(run, "Loader Crane Canvas"));
        Assert.Equal(loader, Shown(run, "Loader Left"));
        Assert.Equal(loader, Shown(run, "Jib Up"));
        Assert.Equal(!loader, Shown(run, "Crane Left"));
        Assert.Equal(!loader, Shown(run, "Crane Tip"));
    }

    /// <summary>
    /// Which dump of the hook's load follows pick <paramref name="load"/>: the scripts dump it after
    /// each pick, and once more on the way back over load 1 and after drop 4; loads 7 and 8 hang as a bag.
    /// </summary>
    static int HookDumpAtPick(int load) => load switch
    {
        1 => 0,
        <= 4 => load,
        <= 6 => load + 1,
        _ => load - 7,
    };

    static int Count(RunResult run, string name) => run.Reports("dump").Count(d => d.GetProperty("dump").GetString() == name);

    static Vector3 Angles(JsonElement dump) => new(dump.GetProperty("localEuler")[0].GetSingle(), dump.GetProperty("localEuler")[1].GetSingle(), dump.GetProperty("localEuler")[2].GetSingle());

    static Vector2 Flat(JsonElement dump) => new(dump.GetProperty("position")[0].GetSingle(), dump.GetProperty("position")[2].GetSingle());
}
