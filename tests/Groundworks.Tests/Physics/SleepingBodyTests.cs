/*
 * Lets bodies come to rest, changes something from game code and checks that the simulation takes
 * it up: a moved transform, parent or child collider, a kinematic move, a wake-up or a broken
 * contact. RestingBox and SleepingWall settle the bodies and assert that they sleep, so each test
 * starts from real sleep. Poses are read from transforms, shapes through a raycast, and contacts
 * through a ContactProbe.
 */
using System.Numerics;
using Groundworks.Engine;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Physics;

/// <summary>Physics looks only at the bodies that move; what game code does to a body at rest still reaches it.</summary>
public sealed class SleepingBodyTests : EngineTest
{
    /// <summary>A box asleep on the ground, a child of a site object at the origin.</summary>
    static Rigidbody RestingBox()
    {
        Ground();
        var site = new SceneObject("Site");
        var box = Box("Box", new Vector3(0f, 0.5f, 0f));
        // The site stands at the origin, so parenting leaves the box where it is, and moving the
        // site later carries the box along.
        box.Transform.SetParent(site.Transform);
        Run(3f);
        Assert.True(box.IsSleeping, "the box has come to rest");
        return box;
    }

    public static TheoryData<string> Moves => new() { "its own transform", "its parent", "a turn of its own" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_sleeping_body_moved_by_game_code_is_placed_there_and_wakes(string move)
    {
        var box = RestingBox();
        var t = box.Transform;
        switch (move)
        {
            case "its own transform": t.Position = new Vector3(6f, 3f, 0f); break;
            // The box rests at 0.5 under the site, so raising the site to 2.5 puts it at 3, the
            // same spot as in the first case; both share the assertions below.
            case "its parent": t.Parent!.Position = new Vector3(6f, 2.5f, 0f); break;
            default: t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f); break;
        }

        GameLoop.Step(Step);

        Assert.False(box.IsSleeping);
        if (move == "a turn of its own")
        {
            // Stood on an edge, it tips back flat.
            Run(2f);
            Assert.Equal(0.5f, t.Position.Y, 0.03f);
            // The turn was 0.3 rad, whose cosine is about 0.955, so a box that stayed tilted would
            // fail the 0.99 limit.
            Assert.True(Vector3.Transform(Vector3.UnitY, t.Rotation).Y > 0.99f, $"still tilted: {t.Rotation}");
        }
        else
        {
            Assert.Equal(6f, t.Position.X, 0.01f);
            Assert.True(t.Position.Y < 3f, "it falls from where it was put");
            Run(2f);
            Assert.Equal(0.5f, t.Position.Y, 0.03f);
        }
    }

    [Fact]
    public void A_collider_moved_on_a_sleeping_body_moves_its_shape()
    {
        Ground();
        var cart = new SceneObject("Cart", null, new Vector3(0f, 1f, 0f));
        var body = cart.Add(new Rigidbody());
        // The deck's collider sits on a child of the body. Its centre is at 1 - 0.5 = 0.5 and it
        // is 1 m high, so it spans 0 to 1 and the cart rests with its origin at 1.
        var deck = new SceneObject("Deck", cart, new Vector3(0f, -0.5f, 0f));
        deck.Add(new BoxCollider { Size = new Vector3(2f, 1f, 2f) });
        Run(3f);
        Assert.True(body.IsSleeping);
        Assert.Equal(1f, cart.Transform.Position.Y, 0.03f);

        // The deck is raised 2 m on the cart, as a machine raises its arm.
        deck.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        GameLoop.Step(Step);

        Assert.True(Groundworks.Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        // The deck's centre is now at 1 + 1.5 = 2.5 and its top at 3; a shape left behind would be
        // hit at 1. The tolerance leaves room for the one step of falling.
        Assert.Equal(3f, hit.Point.Y, 0.05f);
    }

    [Fact]
    public void A_sleeping_kinematic_body_follows_its_transform()
    {
        var pusher = Box("Pusher", new Vector3(0f, 5f, 0f), kinematic: true);
        Run(3f);

        pusher.Transform.Position = new Vector3(1f, 5f, 0f);
        GameLoop.Step(Step);

        // The test wrote the transform itself, so the body's own centre of mass is what shows that
        // physics followed.
        Assert.Equal(1f, pusher.WorldCenterOfMass.X, 0.0001f);
        Run(1f);
        Assert.Equal(1f, pusher.WorldCenterOfMass.X, 0.0001f);
        // The 1 m jump must not leave a speed behind that would carry the pusher on.
        Assert.Equal(Vector3.Zero, pusher.Velocity);
    }

    static List<Rigidbody> SleepingWall()
    {
        Ground();
        var bricks = new List<Rigidbody>();
        for (int row = 0; row < 4; row++)
            for (int i = 0; i < 6; i++)
                bricks.Add(Box($"Brick{row}.{i}", new Vector3(i * 0.51f + (row % 2) * 0.25f, 0.125f + row * 0.25f, 0f), new Vector3(0.5f, 0.25f, 0.25f), mass: 2f));
        Run(4f);
        Assert.All(bricks, b => Assert.True(b.IsSleeping, $"{b.Object.Name} has come to rest"));
        return bricks;
    }

    [Fact]
    public void A_settled_wall_writes_nothing_back_and_bricks_knocked_awake_do()
    {
        var bricks = SleepingWall();
        var versions = bricks.Select(b => b.Transform.Version).ToArray();
        Run(1f);
        // Equal versions after a further second mean that no transform was written, which equal
        // positions alone would not prove.
        Assert.Equal(versions, bricks.Select(b => b.Transform.Version).ToArray());

        var ball = Ball("Ball", new Vector3(1.5f, 0.5f, -3f), radius: 0.4f, mass: 50f);
        // The ball starts 3 m in front of the wall and flies along +Z, so a brick found beyond z =
        // 0.3 was pushed by it and had its new pose written back.
        ball.Velocity = new Vector3(0f, 0f, 8f);
        Run(1.5f);

        Assert.Contains(bricks, b => b.Transform.Position.Z > 0.3f);
    }

    [Fact]
    public void A_woken_body_has_not_begun_to_touch_what_it_lies_on()
    {
        var box = RestingBox();
        // Added once the box is at rest, so the first landing is not in its list and whatever it
        // hears comes from the waking.
        var probe = box.Object.Add(new ContactProbe());

        box.WakeUp();
        Run(0.5f);

        Assert.Empty(probe.Heard);
    }

    public static TheoryData<string> Departures => new() { "lifted by game code", "made kinematic a while" };

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_body_that_left_the_ground_hears_it_again(string departure)
    {
        var box = RestingBox();
        var probe = box.Object.Add(new ContactProbe());

        if (departure == "lifted by game code") box.Transform.Position = new Vector3(0f, 2f, 0f);
        else
        {
            // The box stays in place here; what ends the contact is the time spent kinematic, and
            // turning dynamic again must count as a new touch.
            box.IsKinematic = true;
            Run(0.5f);
            box.IsKinematic = false;
        }
        Run(2f);

        // The whole list is compared, so a second hit during the landing would fail as well as a
        // missing one.
        Assert.Equal(["hit Ground"], probe.Heard);
    }
}
