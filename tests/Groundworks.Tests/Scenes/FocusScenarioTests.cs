using Groundworks.Game.Frontend;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The window losing focus, played headless on the real scenes: it presses the pause button where a
/// player could, lets go of whatever was held, and presses nothing where no pause button is offered.
/// </summary>
public sealed class FocusScenarioTests : ScenarioTest
{
    public FocusScenarioTests() => RateUs.RateUsCount = 0;

    static void AssertPaused(RunResult run, int state, bool paused)
    {
        Assert.Equal(paused, Manager(run, state).GetProperty("pause").GetBoolean());
        Assert.Equal(paused ? 0 : 1, State(run, state).GetProperty("timeScale").GetSingle());
    }

    [Fact]
    public void Losing_focus_mid_level_pauses_lets_go_of_gas_and_stays_paused_until_resume()
    {
        var run = Play("focus.gw");

        // Lost: the pause menu, the clock and the music stopped.
        AssertPaused(run, 0, paused: true);
        Assert.Equal(0f, Y(Dump(run, "PauseMenu")));
        var audio = run.Reports("audio");
        Assert.True(audio[0].GetProperty("audio").GetProperty("listenerPaused").GetBoolean());
        Assert.False(audio[0].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));

        // Back: still paused, the countdown where it stood.
        AssertPaused(run, 1, paused: true);
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 2)));

        // Resume: the clock and the music run again; Gas was let go with the focus, so the truck stays put.
        AssertPaused(run, 2, paused: false);
        Assert.True(audio[1].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.NotEqual(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 3)));
        var truck = Dump(run, "SlabTruck", 2);
        Assert.Equal(0f, truck.GetProperty("throttle").GetSingle());
        Assert.True(Math.Abs(truck.GetProperty("speedKmh").GetSingle()) < 0.5f, truck.ToString());
        Assert.True(System.Numerics.Vector3.Distance(Position(Dump(run, "SlabTruck", 1)), Position(truck)) < 0.05f);
    }

    [Fact]
    public void Losing_focus_pauses_over_the_intro_and_does_nothing_on_the_menu_the_pause_menu_or_an_end_panel()
    {
        var run = Play("focus-elsewhere.gw");

        // The main menu: no exit dialog, the clock and the menu's music run on.
        Assert.Equal("0_MainMenu", SceneOf(run, 0));
        AssertPaused(run, 0, paused: false);
        Assert.True(run.Reports("audio")[0].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.Equal(10f, Y(Dump(run, "Dialog")));

        // The intro offers the pause button, as Escape finds: the pause menu over the story.
        AssertPaused(run, 1, paused: true);
        Assert.Equal(0f, Y(Dump(run, "PauseMenu", 0)));
        Assert.True(Shown(run, "Story1"));

        // Already paused: the pause button is under the pause menu, so it is not pressed again.
        AssertPaused(run, 2, paused: true);
        Assert.Equal(2, EventLines().Count(l => l.Contains("\"Pause\"")));

        // The level-complete panel stays up, the level won and not paused.
        Assert.True(Manager(run, 4).GetProperty("win").GetBoolean());
        AssertPaused(run, 4, paused: false);
        Assert.Equal(0f, Y(Dump(run, "LevelComplete", 1)));
        Assert.Equal(10f, Y(Dump(run, "PauseMenu", 1)));
    }

    static System.Numerics.Vector3 Position(System.Text.Json.JsonElement dump)
    {
        var p = dump.GetProperty("position");
        return new(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }
}
