using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Drives in the real game-play scene, headless with the real controls: a truck met by a traffic car
/// on the ring road, and the on-screen wheel turning with whatever steers.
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

    /// <summary>Each dump of steering-wheel.gw in turn: the moment, and the wheel's turn on screen then in degrees (anticlockwise).</summary>
    static readonly (string Moment, float Degrees)[] WheelTurns =
    [
        ("straight at the start", 0f),
        ("the right arrow held", -110f),
        ("the arrow let go", 0f),
        ("the pad's stick half left", 55f),
        ("the stick let go", 0f),
        ("the mouse dragging it half right", -55f),
        ("the mouse let go", 0f),
        ("the left arrow working the pause menu over it", 0f),
    ];

    [Fact]
    public void The_on_screen_wheel_turns_with_the_steering_whatever_steers()
    {
        var run = Play("steering-wheel.gw");

        for (int i = 0; i < WheelTurns.Length; i++)
        {
            var (moment, degrees) = WheelTurns[i];
            float z = Dump(run, "Steering Wheel", i).GetProperty("localEuler")[2].GetSingle();
            float turned = z > 180f ? z - 360f : z;
            Assert.True(MathF.Abs(turned - degrees) < 1f, $"{moment}: the wheel is turned {turned:0.#} degrees, not {degrees:0.#}");
        }
    }
}
