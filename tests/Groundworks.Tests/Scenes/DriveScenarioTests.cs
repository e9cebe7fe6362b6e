using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Drives in the real game-play scene, headless with the real controls: a truck met by a traffic car
/// on the ring road.
/// </summary>
public sealed class DriveScenarioTests : ScenarioTest
{
    [Fact]
    public void A_traffic_car_that_runs_into_the_truck_loses_the_level_once()
    {
        var run = Run(Script("traffic.gw") + "\ndump \"GameOver Text\"\n", null).Succeeded();

        AssertLost(run, "GameOver");
        Assert.Equal("You crashed into a traffic car.", Text(Dump(run, "GameOver Text")));
        Assert.Single(EventLines(), l => l.Contains("LevelFailed"));
    }
}
