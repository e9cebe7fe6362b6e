/*
 * Knocks down a brick wall twice within a test and compares the two runs as text: the final poses
 * written as raw float bits, and the contacts heard. Both tests go through KnockDownWall and reset
 * the engine between runs, so the second wall starts from the same beginning as the first.
 */
using System.Numerics;
using Groundworks.Engine;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Physics;

public sealed class DeterminismTests : EngineTest
{
    [Fact]
    public void The_same_frames_give_the_same_poses_to_the_last_bit()
    {
        var first = KnockDownWall();
        GameLoop.Reset();
        var second = KnockDownWall();

        Assert.Equal(first.Poses, second.Poses);
        Assert.Equal(first.Heard, second.Heard);
        Assert.NotEmpty(first.Heard);
    }

    [Fact]
    public void A_step_shared_between_threads_moves_and_hears_as_one_on_the_game_thread()
    {
        // 41 bodies: every step on the game's thread.
        var alone = KnockDownWall();
        GameLoop.Reset();
        // Set after the reset and through Current, so it applies to the system the second run
        // uses; at 0, a step with 41 bodies is over the threshold.
        PhysicsSystem.Current.SharedStepBodies = 0;
        var shared = KnockDownWall();

        Assert.Equal(alone.Poses, shared.Poses);
        Assert.Equal(alone.Heard, shared.Heard);
    }

    /// <summary>A wrecking ball swung into a wall of 40 bricks; every pose after 4 s, and every contact heard by the ground and the bricks.</summary>
    static (string Poses, string Heard) KnockDownWall()
    {
        var ground = Ground();
        var probe = ground.Add(new ContactProbe());
        var bricks = new List<Rigidbody>();
        for (int row = 0; row < 5; row++)
            for (int i = 0; i < 8; i++)
            {
                // Odd rows shift by about half the 0.51 m pitch, so their bricks lie across the
                // joints below.
                float shift = row % 2 == 0 ? 0f : 0.25f;
                bricks.Add(Box($"Brick{row}.{i}", new Vector3(i * 0.51f + shift, 0.125f + row * 0.25f, 0f), new Vector3(0.5f, 0.25f, 0.25f), mass: 2f));
            }
        // ToList attaches the probes now; a lazy query would add them when the result is read,
        // after the run, with nothing heard.
        var probes = bricks.Select(b => b.Object.Add(new ContactProbe())).Prepend(probe).ToList();
        var ball = Ball("Ball", new Vector3(2f, 6f, -6f), radius: 0.4f, mass: 200f);
        ball.Object.Add(new RopeJoint { ConnectedAnchor = new Vector3(2f, 6f, 0f) });

        Run(4f);

        var poses = string.Join(";", bricks.Append(ball).Select(b =>
        {
            var p = b.Transform.Position;
            var q = b.Transform.Rotation;
            // Bits tell apart even 0 and -0, which compare equal as floats.
            return string.Join(",", new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8")));
        }));
        return (poses, string.Join(";", probes.Select(p => string.Join(",", p.Heard))));
    }
}
