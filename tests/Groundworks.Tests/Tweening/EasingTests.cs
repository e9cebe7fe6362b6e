/*
 * Checks the easing curves by name, first as plain functions and then through running motions. The
 * theory looks each curve up with Easing.TryGet and samples it at both ends and at two points
 * between. The other test gives Tween a name that no curve has, and reads the captured log and an
 * object's position to see the fallback.
 */
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

public sealed class EasingTests : EngineTest
{
    /// <summary>Every curve a request may name, with its values at 0.3 and 0.8 from Penner's (t, b, c, d) equations (b 0, c 1, d 1).</summary>
    [Theory]
    [InlineData("linear", 0.3000000f, 0.8000000f)]
    [InlineData("easeInQuad", 0.0900000f, 0.6400000f)]
    [InlineData("easeOutQuad", 0.5100000f, 0.9600000f)]
    [InlineData("easeInOutQuad", 0.1800000f, 0.9200000f)]
    [InlineData("easeInCubic", 0.0270000f, 0.5120000f)]
    [InlineData("easeOutCubic", 0.6570000f, 0.9920000f)]
    [InlineData("easeInOutCubic", 0.1080000f, 0.9680000f)]
    [InlineData("easeInQuart", 0.0081000f, 0.4096000f)]
    [InlineData("easeOutQuart", 0.7599000f, 0.9984000f)]
    [InlineData("easeInOutQuart", 0.0648000f, 0.9872000f)]
    [InlineData("easeInQuint", 0.0024300f, 0.3276800f)]
    [InlineData("easeOutQuint", 0.8319300f, 0.9996800f)]
    [InlineData("easeInOutQuint", 0.0388800f, 0.9948800f)]
    [InlineData("easeInSine", 0.1089935f, 0.6909830f)]
    [InlineData("easeOutSine", 0.4539905f, 0.9510565f)]
    [InlineData("easeInOutSine", 0.2061074f, 0.9045085f)]
    [InlineData("easeInExpo", 0.0078125f, 0.2500000f)]
    [InlineData("easeOutExpo", 0.8750000f, 0.9960938f)]
    [InlineData("easeInOutExpo", 0.0312500f, 0.9921875f)]
    [InlineData("easeInCirc", 0.0460608f, 0.4000000f)]
    [InlineData("easeOutCirc", 0.7141428f, 0.9797959f)]
    [InlineData("easeInOutCirc", 0.1000000f, 0.9582576f)]
    [InlineData("easeInBack", -0.0801995f, 0.2941978f)]
    [InlineData("easeOutBack", 0.9071323f, 1.0464506f)]
    [InlineData("easeInOutBack", -0.0788335f, 1.0925557f)]
    [InlineData("easeInElastic", -0.0039062f, -0.1250000f)]
    [InlineData("easeOutElastic", 0.8750000f, 1.0019531f)]
    [InlineData("easeInOutElastic", 0.0239389f, 1.0039062f)]
    [InlineData("easeInBounce", 0.0693750f, 0.6975000f)]
    [InlineData("easeOutBounce", 0.6806250f, 0.9400000f)]
    [InlineData("easeInOutBounce", 0.0450000f, 0.8862500f)]
    public void Curve_starts_at_0_ends_at_1_and_follows_Penner(string name, float at03, float at08)
    {
        Assert.True(Easing.TryGet(name, out var curve), name);
        Assert.Equal(0f, curve(0f), 1e-6f);
        Assert.Equal(1f, curve(1f), 1e-6f);
        // The samples at 0.3 and 0.8 tell apart curves that share their end points: easeInQuad
        // gives 0.3² = 0.09, while easeOutQuad gives 1 - 0.7² = 0.51.
        Assert.Equal(at03, curve(0.3f), 1e-5f);
        Assert.Equal(at08, curve(0.8f), 1e-5f);
    }

    [Fact]
    public void An_unknown_name_is_logged_once_and_runs_linear()
    {
        // Log.Capture is static, so its value is kept and put back in the finally block even when
        // an assertion fails.
        bool capture = Log.Capture;
        Log.Capture = true;
        try
        {
            // Empties the log, so that the single line asserted below can only come from these two
            // requests.
            Log.TakeRecent();
            // Two objects, because a second identical request on the same object would be dropped
            // as a duplicate.
            var a = new SceneObject("a");
            var b = new SceneObject("b");
            Tween.Move(a, new TweenRequest { X = 10, Time = 1, Easing = "easeOutWobble" });
            Tween.Move(b, new TweenRequest { X = 10, Time = 1, Easing = "easeOutWobble" });
            // The first frame only starts the motion, so 31 frames make 30 steps of 1/60 s: half
            // of the 1 s, which is x = 5 on a linear curve.
            Frames.Run(31);

            var line = Assert.Single(Log.TakeRecent());
            Assert.StartsWith("error: ", line);
            Assert.Contains("easeOutWobble", line);
            Assert.Equal(5f, b.Transform.Position.X, 1e-4f);
        }
        finally
        {
            Log.Capture = capture;
        }
    }
}
