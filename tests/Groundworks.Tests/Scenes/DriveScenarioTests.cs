using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Drives in the real game-play scene, headless with the real controls: level 6 to crane site B,
/// and a truck met by a traffic car on the ring road.
/// </summary>
public sealed class DriveScenarioTests : ScenarioTest
{
    [Fact]
    public void A_traffic_car_that_runs_into_the_truck_loses_the_level_once()
    {
        var run = Play("traffic.gw");

        Assert.Equal(0f, Y(Dump(run, "GameOver")));
        Assert.True(State(run).GetProperty("GameManager").GetProperty("gameover").GetBoolean());
        Assert.Single(EventLines(), l => l.Contains("LevelFailed"));
    }

    [Theory]
    // Seeds 1, 2 and 5 show site trucks 1, 3 and 2.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Level_6_driven_to_crane_site_B_ends_on_the_level_complete_panel_whichever_site_truck_is_shown(int seed)
    {
        GamePlayScript.Random = new Random(seed);
        var run = Play("level6.gw");

        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
        Assert.Equal(Dump(run, "Timer", 0).GetProperty("text").GetString(), Dump(run, "Timer", 1).GetProperty("text").GetString());
        var manager = State(run).GetProperty("GameManager");
        Assert.True(manager.GetProperty("win").GetBoolean());
        Assert.Equal(1, manager.GetProperty("arrow").GetInt32());
        Assert.Equal(7, State(run).GetProperty("prefs").GetProperty("Level").GetInt32());
        var lines = EventLines();
        Assert.Contains(lines, l => l.Contains("GamePlayStartWithLevel"));
        Assert.Single(lines, l => l.Contains("LevelCompleted"));
    }

}
