using Groundworks.Bench;
using Groundworks.Engine;

namespace Groundworks.Tests.Physics;

/// <summary>Keeps the physics benchmark runnable; its figure goes to the bench report, not to an assertion.</summary>
public sealed class PhysicsBenchTests : EngineTest
{
    [Fact]
    public void The_benchmark_runs_and_leaves_a_fresh_engine()
    {
        double ms = PhysicsBench.MillisecondsPerStep(frames: 10);
        Assert.True(double.IsFinite(ms) && ms > 0);
        Assert.Null(SceneObject.Find("Truck"));
        Assert.Equal(0, GameLoop.ErrorCount);
    }
}
