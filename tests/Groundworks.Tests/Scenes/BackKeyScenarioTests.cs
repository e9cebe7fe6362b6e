using Groundworks.Game.Frontend;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>Escape, the back key, played headless on the real scenes: each screen and panel takes its own back choice.</summary>
public sealed class BackKeyScenarioTests : ScenarioTest
{
    public BackKeyScenarioTests() => RateUs.RateUsCount = 0;

    /// <summary>State n's pause flag and clock, and the pause menu's place in the dump taken with it (dump n - 1: the level list has none).</summary>
    static void AssertPaused(RunResult run, int state, bool paused)
    {
        Assert.Equal(paused, Manager(run, state).GetProperty("pause").GetBoolean());
        Assert.Equal(paused ? 0 : 1, State(run, state).GetProperty("timeScale").GetSingle());
        Assert.Equal(paused ? 0f : 10f, Y(Dump(run, "PauseMenu", state - 1)));
    }

    // Escape, and on a pad B: the back action.
    [Theory]
    [InlineData("pointer")]
    [InlineData("pad")]
    public void Escape_goes_back_from_the_level_list_pauses_and_resumes_play_and_takes_each_panel_s_close_choice(string device)
    {
        var run = Run(ControlDevice.Only(Script("back-key.gw"), device), null).Succeeded();

        // The level list: back to the main menu.
        Assert.Equal("0_MainMenu", SceneOf(run, 0));

        // Over the story: the pause menu opens, and Escape again closes it with the story still up.
        AssertPaused(run, 1, paused: true);
        AssertPaused(run, 2, paused: false);
        Assert.True(Shown(run, "Story1"));

        // In play: the same, with the clock stopped and running again.
        AssertPaused(run, 3, paused: true);
        AssertPaused(run, 4, paused: false);

        // The rate-us prompt over the win: Escape is Not now, and the win panel comes back.
        Assert.True(Manager(run, 5).GetProperty("win").GetBoolean());
        Assert.True(Shown(run, "RateUsPopup", 0));
        Assert.False(Shown(run, "RateUsPopup", 1));
        AssertVector(System.Numerics.Vector3.One, Dump(run, "LevelComplete", 1).GetProperty("localScale"));
        Assert.Equal(0, Pref(run, "RateUsDone", 6));

        // The win panel: Escape is Menu, the loading overlay, then the main menu, where it drops the exit dialog in.
        Assert.False(Manager(run, 6).GetProperty("win").GetBoolean());
        Assert.True(Shown(run, "Loading"));
        Assert.Equal("0_MainMenu", SceneOf(run, 7));
        Assert.Equal("0_MainMenu", SceneOf(run, 8));
        Assert.Equal(0f, Y(Dump(run, "Dialog")));

        // Again on the open dialog: STAY, the dialog goes up and PLAY goes on to the level list.
        Assert.Equal(10f, Y(Dump(run, "Dialog", 1)));
        Assert.Equal("1_Levels", SceneOf(run, 9));
    }
}
