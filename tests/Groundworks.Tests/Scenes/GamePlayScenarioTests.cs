using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The scenario scripts in Scenarios/, played headless against the real game-play scene with the
/// real controls, and what must follow each ending: the panel on screen, the clock stopped, "Level".
/// </summary>
public sealed class GamePlayScenarioTests : ScenarioTest
{
    [Theory]
    [InlineData("level1.gw", 2)]
    public void A_driven_level_ends_on_the_level_complete_panel_with_the_clock_stopped(string script, int nextLevel)
    {
        var run = Run(Script(script), null).Succeeded();

        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
        // The countdown stands still once the level is won.
        Assert.Equal(Dump(run, "Timer", 0).GetProperty("text").GetString(), Dump(run, "Timer", 1).GetProperty("text").GetString());
        Assert.True(Manager(run).GetProperty("win").GetBoolean());
        Assert.Equal(1, Manager(run).GetProperty("arrow").GetInt32());
        Assert.Equal(nextLevel, Pref(run, "Level"));
        var lines = EventLines();
        Assert.Contains(lines, l => l.Contains("GamePlayStartWithLevel"));
        // One win, one report: the HUD fade-out that runs the win routine comes once.
        Assert.Single(lines, l => l.Contains("LevelCompleted"));
    }

    [Fact]
    public void Standing_still_runs_the_clock_out_and_slides_the_time_over_panel_in_without_a_failure_event()
    {
        var run = Run(Script("timeover.gw"), null).Succeeded();

        Assert.Equal(0f, Y(Dump(run, "TimeOver", 1)));
        Assert.True(Manager(run).GetProperty("gameover").GetBoolean());
        Assert.Equal(6, Pref(run, "Level"));
        Assert.DoesNotContain(EventLines(), l => l.Contains("LevelFailed"));
    }

    [Fact]
    public void A_barrier_and_the_pond_each_lose_the_level_on_the_game_over_panel()
    {
        var run = Run(Script("hazards.gw"), null).Succeeded();

        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(0f, Y(Dump(run, "GameOver", i)));
            Assert.True(Manager(run, i).GetProperty("gameover").GetBoolean());
        }
        Assert.Equal(2, EventLines().Count(l => l.Contains("LevelFailed")));
    }

}
