using Groundworks.Bench;
using Groundworks.Engine;

namespace Groundworks.Tests.Scenes;

/// <summary>Keeps the game's benchmarks runnable on the real scenes; their figures go to the bench report, not to assertions.</summary>
public sealed class BenchRunsTests : EngineTest
{
    [Fact]
    public void Every_level_is_built_and_the_engine_left_fresh()
    {
        var builds = BuildBench.Run(out double first);
        // One build is expected per row of the level table, so a new level is covered without
        // editing this test.
        Assert.Equal(Groundworks.Game.Play.LevelTable.Count, builds.Count);
        Assert.All(builds, b => Assert.True(b.SlowestFrameMs > 0));
        Assert.True(first > 0);
        Assert.Null(SceneObject.Find("TimerBg"));
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    [Fact]
    public void A_level_script_plays_to_its_end_headless_and_the_engine_left_fresh()
    {
        var run = HeadlessBench.Play(HeadlessBench.FindScenarios()!, ["level1.gw"]);
        Assert.True(run.Succeeded);
        Assert.True(run.TimesRealTime > 0);
        Assert.Null(SceneObject.Find("TimerBg"));
    }

    [Fact]
    public void Steady_play_is_measured_and_the_engine_left_fresh()
    {
        Assert.True(HeadlessBench.BytesPerFrame(2, frames: 10) >= 0);
        Assert.Null(SceneObject.Find("TimerBg"));
        Assert.Equal(0, GameLoop.ErrorCount);
        // With the run kept too: it throws where the run is not being kept.
        Assert.True(HeadlessBench.KeptBytesPerFrame(2, frames: 10) >= 0);
        Assert.Null(SceneObject.Find("TimerBg"));
    }
}
