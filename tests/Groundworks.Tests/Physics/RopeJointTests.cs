/*
 * Drives the rope joint through the stepped physics loop, once as a pendulum and once as a towed
 * load. Neither test sets a rope length: the ball's starting place decides how far apart the two
 * anchors begin, and the assertions are measured against that distance.
 */
using System.Numerics;
using Groundworks.Engine;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Physics;

public sealed class RopeJointTests : EngineTest
{
    [Fact]
    public void A_ball_on_a_rope_swings_from_side_to_side_within_the_rope_length()
    {
        var pivot = new Vector3(0f, 10f, 0f);
        var ball = Ball("Ball", new Vector3(5f, 10f, 0f), mass: 50f);
        ball.Object.Add(new RopeJoint { ConnectedAnchor = pivot });

        // The ball starts level with the pivot and 5 to its right, so 5.1 allows 0.1 of stretch,
        // and passing x -4 proves it swung through to the far side.
        float longest = 0f, leftmost = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            GameLoop.Step(Step);
            var p = ball.Transform.Position;
            longest = MathF.Max(longest, Vector3.Distance(p, pivot));
            leftmost = MathF.Min(leftmost, p.X);
        }

        Assert.True(longest < 5.1f, $"the rope stretched to {longest}");
        Assert.True(leftmost < -4f, $"the swing only reached x {leftmost}");
    }

    [Fact]
    public void A_rope_hung_from_a_kinematic_body_carries_the_ball_along()
    {
        var jib = Box("Jib", new Vector3(0f, 10f, 0f), kinematic: true);
        var ball = Ball("Ball", new Vector3(0f, 6f, 0f), mass: 20f);
        // Anchors are local offsets: 10 - 0.5 = 9.5 on the jib and 6 + 0.5 = 6.5 on the ball, 3
        // apart.
        ball.Object.Add(new RopeJoint { ConnectedBody = jib, ConnectedAnchor = new Vector3(0f, -0.5f, 0f), Anchor = new Vector3(0f, 0.5f, 0f) });

        for (int i = 1; i <= 240; i++)
        {
            jib.Transform.Position = new Vector3(10f * i / 240f, 10f, 0f);
            GameLoop.Step(Step);
        }
        // The jib now rests at x 10; the extra time lets the swing die down before the ball is
        // measured.
        Run(3f);

        Assert.Equal(10f, ball.Transform.Position.X, 1f);
        Assert.Equal(6f, ball.Transform.Position.Y, 0.3f);
    }
}
