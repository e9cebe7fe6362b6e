namespace Groundworks.Tests.Tweening;

/// <summary>Keeps the benchmark runnable; its figures go to the bench report, not to assertions.</summary>
public sealed class TweenBenchTests : EngineTest
{
    [Fact]
    public void The_benchmark_runs()
    {
        Assert.True(TweenBench.Run(motions: 300, frames: 5) >= 0);
        Assert.Equal(0, Groundworks.Engine.Tweening.Tween.Count);
    }
}
