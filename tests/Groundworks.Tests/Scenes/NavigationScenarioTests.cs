using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The pause menu and the buttons that leave a level, played headless against the real scenes with
/// the real buttons: what freezes and comes back, which flags of the shared record clear, where each leads.
/// </summary>
public sealed class NavigationScenarioTests : ScenarioTest
{
    static readonly string[] StageGroups = ["Excavator Buttons", "Machine Panels", "Tower Crane Canvas", "Excavator Panel", "Loader Crane Canvas"];

    /// <summary>What Next, Replay and Menu clear: a = 0, arrow = 1, gameover, time, pause and win false.</summary>
    static void AssertFlagsReset(JsonElement manager, int arrow = 1)
    {
        Assert.Equal(0, manager.GetProperty("a").GetInt32());
        Assert.Equal(arrow, manager.GetProperty("arrow").GetInt32());
        foreach (var flag in new[] { "gameover", "time", "pause", "win" })
            Assert.False(manager.GetProperty(flag).GetBoolean(), flag);
    }

    // By the pointer, by P and by the pad's Start: the pause key pauses and resumes.
    [Theory]
    [MemberData(nameof(ControlDevice.All), MemberType = typeof(ControlDevice))]
    public void Pause_freezes_the_clock_the_truck_and_the_driving_hud_and_resume_brings_them_back(string device)
    {
        var run = Run(ControlDevice.Only(Script("pause.gw"), device), null).Succeeded();

        // Paused.
        Assert.Equal(0, State(run, 0).GetProperty("timeScale").GetSingle());
        Assert.True(Manager(run, 0).GetProperty("pause").GetBoolean());
        Assert.Equal(0f, Y(Dump(run, "PauseMenu")));
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        Assert.True(Dump(run, "SlabTruck", 0).GetProperty("kinematic").GetBoolean());
        Assert.Equal(Dump(run, "SlabTruck", 0).GetProperty("position").ToString(), Dump(run, "SlabTruck", 1).GetProperty("position").ToString());
        foreach (var control in new[] { "Gas", "Brake", "Steering Wheel" })
            Assert.Equal(0f, Dump(run, control).GetProperty("alpha").GetSingle());
        Assert.Equal(4f, Y(Dump(run, "TimerBg")));
        Assert.Equal(4f, Y(Dump(run, "Pause")));
        Assert.False(Dump(run, "map").GetProperty("active").GetBoolean());

        // Resumed.
        Assert.Equal(1, State(run, 2).GetProperty("timeScale").GetSingle());
        Assert.False(Manager(run, 2).GetProperty("pause").GetBoolean());
        Assert.Equal(10f, Y(Dump(run, "PauseMenu", 1)));
        Assert.True(Dump(run, "map", 1).GetProperty("active").GetBoolean());
        Assert.Equal(2f, Y(Dump(run, "TimerBg", 1)));
        Assert.Equal(2f, Y(Dump(run, "Pause", 1)));
        foreach (var control in new[] { "Gas", "Brake", "Steering Wheel" })
            Assert.Equal(1f, Dump(run, control, 1).GetProperty("alpha").GetSingle());
        Assert.NotEqual(Text(Dump(run, "Timer", 2)), Text(Dump(run, "Timer", 3)));
        // The Resume button lets the truck go too, so Gas, still held, drives on.
        Assert.False(Dump(run, "SlabTruck", 2).GetProperty("kinematic").GetBoolean());
        Assert.NotEqual(Dump(run, "SlabTruck", 1).GetProperty("position").ToString(), Dump(run, "SlabTruck", 2).GetProperty("position").ToString());
    }

    [Theory]
    [InlineData(2, 2, new[] { "Excavator Buttons", "Excavator Panel" })]
    [InlineData(7, 3, new[] { "Machine Panels" })]
    [InlineData(5, 4, new[] { "Tower Crane Canvas", "Loader Crane Canvas" })]
    public void Pause_hides_a_machine_stage_s_groups_and_resume_shows_them_without_the_minimap(int level, int stage, string[] groups)
    {
        var run = Run($"pref set levelConditions int {level}\n" + Script("pause-stage.gw"), null).Succeeded();

        Assert.Equal(stage, Manager(run, 0).GetProperty("arrow").GetInt32());
        Assert.Equal(0, State(run, 0).GetProperty("timeScale").GetSingle());
        // "Machine Panels" stays shown outside its stage, its panels parked off screen, so that a stage's move brings one in at once.
        var judged = StageGroups.Where(g => stage == 3 || g != "Machine Panels").ToArray();
        Assert.All(judged, g => Assert.False(Dump(run, g, 0).GetProperty("activeInHierarchy").GetBoolean(), g));
        Assert.Equal(1, State(run, 1).GetProperty("timeScale").GetSingle());
        Assert.All(judged, g => Assert.Equal(groups.Contains(g), Dump(run, g, 1).GetProperty("activeInHierarchy").GetBoolean()));
        Assert.False(Dump(run, "map").GetProperty("active").GetBoolean());
    }

    [Fact]
    public void Replay_reloads_the_level_from_the_pause_menu_and_from_the_time_over_panel_with_the_flags_cleared()
    {
        var run = Run(Script("replay.gw"), null).Succeeded();

        // From the pause menu of level 1: a fresh scene, its intro up and the clock back at the limit.
        Assert.True(Manager(run, 0).GetProperty("pause").GetBoolean());
        AssertFlagsReset(Manager(run, 1));
        Assert.Equal(1, State(run, 1).GetProperty("timeScale").GetSingle());
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        Assert.True(Shown(run, "Story1"));
        Assert.True(Dump(run, "SlabTruck").GetProperty("kinematic").GetBoolean());
        Assert.Contains("Restart Level 1", run.Reports("log")[0].GetProperty("log").EnumerateArray().Select(l => l.GetString()));

        // From level 6's time-over panel: "time" and "gameover" were set, level setup alone clears neither.
        Assert.True(Manager(run, 2).GetProperty("time").GetBoolean());
        Assert.True(Manager(run, 2).GetProperty("gameover").GetBoolean());
        AssertFlagsReset(Manager(run, 3));
        Assert.Equal(Text(Dump(run, "Timer", 2)), Text(Dump(run, "Timer", 3)));

        var restarts = EventLines().Where(l => l.Contains("LevelRestarted")).ToArray();
        Assert.Equal(2, restarts.Length);
        Assert.Contains(" = 1", restarts[0]);
        Assert.Contains(" = 6", restarts[1]);
    }

    [Fact]
    public void Next_after_winning_level_1_chooses_level_2_on_the_level_list_whose_play_button_starts_it()
    {
        var run = Run(Script("navigation.gw"), null).Succeeded();

        Assert.True(Manager(run, 0).GetProperty("win").GetBoolean());
        Assert.Equal("1_Levels", SceneOf(run, 1));
        Assert.Equal(2, Pref(run, "levelConditions", 1));
        AssertFlagsReset(Manager(run, 1));
        Assert.True(Shown(run, "Card2"));
        Assert.False(Dump(run, "Lock2").GetProperty("active").GetBoolean());
        Assert.Equal("2_GamePlay", SceneOf(run, 2));
        Assert.Equal(2, Manager(run, 2).GetProperty("arrow").GetInt32());
    }

    [Fact]
    public void Menu_clears_the_flags_at_once_and_reaches_the_main_menu_four_seconds_later_while_ok1_clears_nothing()
    {
        var run = Run(Script("menu.gw"), null).Succeeded();

        // From the pause menu.
        AssertFlagsReset(Manager(run, 0));
        Assert.Equal(1, State(run, 0).GetProperty("timeScale").GetSingle());
        Assert.True(Dump(run, "Loading").GetProperty("active").GetBoolean());
        Assert.False(Dump(run, "SlabTruck").GetProperty("active").GetBoolean());
        Assert.Equal("2_GamePlay", SceneOf(run, 1));
        Assert.Equal("0_MainMenu", SceneOf(run, 2));

        // From the game-over panel.
        Assert.True(Manager(run, 3).GetProperty("gameover").GetBoolean());
        AssertFlagsReset(Manager(run, 4));
        Assert.Equal("0_MainMenu", SceneOf(run, 5));

        // ok1 after a time-over: the level list, with "time" and "gameover" still set.
        Assert.Equal("1_Levels", SceneOf(run, 7));
        Assert.True(Manager(run, 7).GetProperty("time").GetBoolean());
        Assert.True(Manager(run, 7).GetProperty("gameover").GetBoolean());
    }

    [Fact]
    public void The_level_list_opens_a_fresh_install_on_level_1_and_plays_the_level_chosen_there()
    {
        var run = Run(Script("levels.gw"), null).Succeeded();

        // Nothing of progress yet: the menu's first opening and the sound manager's first settings only.
        Assert.DoesNotContain(run.Reports("prefs")[0].GetProperty("prefs").EnumerateObject(), p => p.Name is "Level" or "levelConditions");
        Assert.Equal("1_Levels", SceneOf(run, 0));
        Assert.Equal(1, Pref(run, "Level", 0));
        Assert.Equal(1, Pref(run, "levelConditions", 0));
        // The fourth card is locked: its lock shows and play hides; back on the third, play shows.
        Assert.True(Shown(run, "Card4"));
        Assert.True(Shown(run, "Lock4"));
        Assert.False(Dump(run, "Lock3").GetProperty("active").GetBoolean());
        Assert.False(Shown(run, "Play", 0));
        Assert.True(Shown(run, "Card3"));
        Assert.True(Shown(run, "Play", 1));
        // Play: the loading screen, and the level stored as the game-play scene loads, four seconds later.
        Assert.Equal("1_Levels", SceneOf(run, 1));
        Assert.True(Shown(run, "loadingbg"));
        Assert.Equal("2_GamePlay", SceneOf(run, 2));
        Assert.Equal(3, Pref(run, "levelConditions", 2));
    }

}
