using Groundworks.Bench;
using Groundworks.Engine;

namespace Groundworks.Tests.Physics;

/// <summary>Keeps the physics benchmark runnable; its figure goes to the bench report, not to an assertion.</summary>
public sealed class PhysicsBenchTests : EngineTest
{
    [Fact]
    public void The_benchmark_runs_and_leaves_a_fresh_engine()
    {
        var times = PhysicsBench.BrickWalls(200, frames: 10);
        Assert.True(double.IsFinite(times.MeanMs) && times.MeanMs > 0 && times.P99Ms >= times.MeanMs);
        Assert.Null(SceneObject.Find("Truck"));
        Assert.Equal(0, GameLoop.ErrorCount);
    }
}
