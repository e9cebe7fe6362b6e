using System.Numerics;

namespace Groundworks.Tests.Scripting;

/// <summary>
/// Tween scripts print the positions the tween rules give. A motion handed over between frames
/// applies its start values on its first frame and then advances by 1/60 s, so after n frames of a
/// 1 s linear move the object stands at (n - 1) / 60 of the way; the frame after the last completes it.
/// </summary>
public sealed class TweenCommandTests : RunnerTest
{
    [Theory]
    [InlineData("wait 0.5", 10 * 29 / 60f)]
    [InlineData("frames 1", 0f)]
    [InlineData("frames 60", 10 * 59 / 60f)]
    [InlineData("frames 61", 10f)]
    [InlineData("wait 3", 10f)]
    public void A_linear_move_stands_where_the_frame_rule_puts_it(string run, float x)
    {
        var dump = Run($"""
            spawn Box
            tween Box move x=10 time=1 easing=linear
            {run}
            dump Box
            """).Succeeded().Dump();

        AssertVector(new Vector3(x, 0, 0), dump.GetProperty("position"));
    }

    [Fact]
    public void Pause_keeps_the_motion_where_it_was_and_resume_goes_on_from_there()
    {
        var run = Run("""
            spawn Box
            tween Box move x=10 time=1 easing=linear
            frames 31
            pause Box
            wait 5
            dump Box
            resume Box
            frames 29
            dump Box
            frames 1
            dump Box
            """).Succeeded();

        AssertVector(new Vector3(5, 0, 0), run.Dump(0).GetProperty("position"));
        Assert.Equal("""[{"kind":"move","paused":true}]""", run.Dump(0).GetProperty("tweens").GetRawText());
        AssertVector(new Vector3(10 * 59 / 60f, 0, 0), run.Dump(1).GetProperty("position"));
        Assert.Equal("""[{"kind":"move","paused":false}]""", run.Dump(1).GetProperty("tweens").GetRawText());
        AssertVector(new Vector3(10, 0, 0), run.Dump(2).GetProperty("position"));
        Assert.False(run.Dump(2).TryGetProperty("tweens", out _));
    }

    [Fact]
    public void Every_key_reaches_the_request()
    {
        var run = Run("""
            spawn Arm
            spawn Hook Arm
            set Arm position 0 5 0
            tween Hook move y=2 local=true time=0 oncomplete=Ping oncompletetarget=Probe
            tween Hook rotate y=-90 speed=90 delay=0.5 easing=linear loop=none
            tween Hook scale x=3 z=2 time=0.5 loop=pingpong
            frames 2
            dump Hook
            """).Succeeded();

        var hook = run.Dump();
        AssertVector(new Vector3(0, 2, 0), hook.GetProperty("localPosition"));
        Assert.Equal(["Start", "Ping"], FixtureScene.Probe.Calls);
        Assert.Equal("""[{"kind":"rotate","paused":false},{"kind":"scale","paused":false}]""", hook.GetProperty("tweens").GetRawText());
    }
}
