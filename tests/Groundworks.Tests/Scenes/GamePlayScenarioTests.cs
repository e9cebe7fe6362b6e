using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Catalogue;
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
    /// <summary>
    /// Levels whose drive is the whole job. Level 6 drives to crane site B past whichever site truck
    /// the seed shows (seeds 1, 2 and 5 show trucks 1, 3 and 2).
    /// </summary>
    [Theory]
    [InlineData("level1.gw", 1, 2)]
    [InlineData("level6.gw", 1, 7)]
    [InlineData("level6.gw", 2, 7)]
    [InlineData("level6.gw", 5, 7)]
    public void A_driven_level_ends_on_the_level_complete_panel_with_the_clock_stopped(string script, int seed, int nextLevel)
    {
        GamePlayScript.Random = new Random(seed);
        var run = Play(script);

        // One win, one report: the HUD fade-out that runs the win routine comes once.
        AssertWon(run, endState: 0, stage: HudStage.Driving, nextLevel);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    public void Level_1_drives_to_its_end_on_the_keyboard_alone_and_on_the_pad_alone(string device)
    {
        GamePlayScript.Random = new Random(1);
        var run = Run(ControlDevice.Only(Script("level1.gw"), device), null).Succeeded();

        AssertWon(run, endState: 0, stage: HudStage.Driving, nextLevel: 2);
    }

    [Fact]
    public void Standing_still_runs_the_clock_out_and_slides_the_time_over_panel_in_without_a_failure_event()
    {
        var run = Run(Script("timeover.gw"), null).Succeeded();

        AssertLost(run, "TimeOver", panelDump: 1);
        Assert.Equal(6, Pref(run, "Level"));
        Assert.DoesNotContain(EventLines(), l => l.Contains("LevelFailed"));
    }

    [Fact]
    public void A_barrier_and_the_pond_each_lose_the_level_on_the_game_over_panel()
    {
        var run = Run(Script("hazards.gw"), null).Succeeded();

        for (int i = 0; i < 2; i++) AssertLost(run, "GameOver", i);
        Assert.Equal(2, EventLines().Count(l => l.Contains("LevelFailed")));
        // The panel says what ended each.
        Assert.Equal("You crashed into the barrier.", Text(Dump(run, "GameOver Text", 0)));
        Assert.Equal("You drove into the water.", Text(Dump(run, "GameOver Text", 1)));
    }

}
