/*
 * Checks how a Rigidbody moves and when it stands still: falling and resting, switching between
 * static, kinematic and dynamic, being moved by its transform, being deactivated, and being found
 * by raycasts. Each test places bodies with the PhysicsWorld helpers, runs the loop for a set time
 * and compares positions. Resting heights get a tolerance of 3 cm for the solver, while bodies
 * that must not move at all are compared exactly.
 */
using System.Numerics;
using Groundworks.Engine;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Physics;

public sealed class RigidbodyTests : EngineTest
{
    public static TheoryData<string, float> RestingShapes => new()
    {
        // Shape, and the height of its centre when it rests on the ground.
        { "box", 0.5f },
        { "sphere", 0.5f },
        { "capsule", 0.5f },
        { "cylinder", 0.5f },
    };

    [Theory]
    [MemberData(nameof(RestingShapes))]
    public void A_dropped_body_falls_onto_the_ground_and_rests_there(string shape, float restHeight)
    {
        Ground();
        var o = new SceneObject(shape, null, new Vector3(0f, 3f, 0f));
        o.Add<Collider>(shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider { Radius = 0.5f },
            // Lying on its side, so a capsule and a cylinder cannot roll away or topple.
            "capsule" => new CapsuleCollider { Radius = 0.5f, Height = 2f },
            _ => new CylinderCollider { Radius = 0.5f, Height = 1f },
        });
        // Upright, the capsule would rest with its centre at 1 m, half its height; on its side the
        // radius of 0.5 counts. The cylinder needs no turn, as its radius and half its height are
        // both 0.5.
        if (shape is "capsule") o.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var body = o.Add(new Rigidbody { Mass = 2f });

        Run(3f);

        Assert.Equal(restHeight, o.Transform.Position.Y, 0.03f);
        // The height alone could match while the body is still passing through or bouncing, so the
        // speed is checked too.
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void Colliders_on_children_with_offsets_and_scale_shape_the_body()
    {
        Ground();
        var root = new SceneObject("Cart", null, new Vector3(0f, 2f, 0f));
        var body = root.Add(new Rigidbody());
        // A flat deck hanging 1 m below the root, made of a unit box scaled to 2 x 0.2 x 2.
        var deck = new SceneObject("Deck", root, new Vector3(0f, -1f, 0f));
        deck.Transform.LocalScale = new Vector3(2f, 0.2f, 2f);
        deck.Add(new BoxCollider());

        Run(3f);

        // The deck's bottom face lies on the ground: root at 1 m + half the deck's 0.2 m.
        Assert.Equal(1.1f, root.Transform.Position.Y, 0.03f);
        Assert.True(body.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_static_collider_given_a_body_later_starts_to_fall_and_loses_it_to_stand_again()
    {
        var crate = new SceneObject("Crate", null, new Vector3(0f, 10f, 0f));
        crate.Add(new BoxCollider());
        Run(0.5f);
        Assert.Equal(10f, crate.Transform.Position.Y);

        var body = crate.Add(new Rigidbody());
        Run(0.5f);
        // Half a second of falling has to cover more than 1 m, which also rules out a body that
        // has only begun to creep.
        Assert.True(crate.Transform.Position.Y < 9f);

        SceneObject.Destroy(body);
        GameLoop.Step(Step);
        // The reference is read after one more step, so that the removal of the body has taken
        // effect; from then on the crate may not move at all.
        var held = crate.Transform.Position;
        Run(0.5f);
        Assert.Equal(held, crate.Transform.Position);
        Assert.Null(crate.GetComponent<Collider>()!.AttachedRigidbody);
    }

    [Fact]
    public void Physics_stands_still_while_the_time_scale_is_zero()
    {
        var box = Box("Box", new Vector3(0f, 10f, 0f));
        GameTime.TimeScale = 0f;
        // The 60 frames are still stepped, so it is the time scale and not a lack of frames that
        // holds the box.
        Run(1f);
        Assert.Equal(10f, box.Transform.Position.Y);

        GameTime.TimeScale = 1f;
        Run(0.5f);
        Assert.True(box.Transform.Position.Y < 9f);
    }

    [Fact]
    public void A_body_made_kinematic_stops_dead_and_is_released_at_rest()
    {
        var box = Box("Box", new Vector3(0f, 50f, 0f));
        box.Velocity = new Vector3(5f, 0f, 0f);
        Run(1f);
        var held = box.Transform.Position;

        box.IsKinematic = true;
        // The velocity has to read zero at once, before any further step.
        Assert.Equal(Vector3.Zero, box.Velocity);
        Run(1f);
        Assert.Equal(held, box.Transform.Position);

        box.IsKinematic = false;
        Assert.Equal(Vector3.Zero, box.Velocity);
        Run(0.5f);
        // Had the old 5 m/s come back on release, the box would drift about 2.5 m along x in this
        // half second.
        Assert.Equal(held.X, box.Transform.Position.X, 0.001f);
        Assert.True(box.Transform.Position.Y < held.Y - 0.5f, "a released body falls again");
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_dynamic_bodies_aside()
    {
        Ground();
        var pusher = Box("Pusher", new Vector3(-3f, 0.5f, 0f), kinematic: true);
        var crate = Box("Crate", new Vector3(0f, 0.5f, 0f));
        Run(3f);
        // The crate must be asleep before the push, so that the test also shows a kinematic body
        // waking what it runs into.
        Assert.True(crate.IsSleeping, "the crate has come to rest");

        // Game code (or a tween) slides the pusher 4 m along x over two seconds.
        for (int i = 1; i <= 120; i++)
        {
            // The faces start 2 m apart and the pusher moves 4 m in 120 steps, so they meet near i
            // = 60 and the second half does the pushing.
            pusher.Transform.Position = new Vector3(-3f + 4f * i / 120f, 0.5f, 0f);
            GameLoop.Step(Step);
        }

        Assert.Equal(1f, pusher.Transform.Position.X, 0.0001f);
        // The pusher ends at x = 1 with its front at 1.5, so the crate's centre should be near 2;
        // the limit of 1.9 leaves 0.1 m for overlap.
        Assert.True(crate.Transform.Position.X > 1.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Moving_a_dynamic_body_by_its_transform_puts_it_there()
    {
        Ground();
        var box = Box("Box", new Vector3(0f, 0.5f, 0f));
        Run(0.5f);
        // The target is at resting height, so the box has nothing to fall and only x and z need
        // checking.
        box.Transform.Position = new Vector3(20f, 0.5f, 5f);
        Run(0.5f);
        Assert.Equal(20f, box.Transform.Position.X, 0.01f);
        Assert.Equal(5f, box.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_deactivated_body_leaves_the_world_and_comes_back_at_rest()
    {
        Ground();
        var box = Box("Box", new Vector3(0f, 5f, 0f));
        Run(0.5f);
        box.Object.SetActive(false);
        var parked = box.Transform.Position;
        Run(1f);
        Assert.Equal(parked, box.Transform.Position);

        // While it is away nothing stands where it was.
        Assert.False(Engine.Physics.Raycast(parked + Vector3.UnitY * 3f, -Vector3.UnitY, 2.9f, out _));

        box.Object.SetActive(true);
        Assert.Equal(Vector3.Zero, box.Velocity);
        Run(2f);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Raycasts_hit_the_nearest_solid_collider_and_pass_through_triggers_and_the_ignored_body()
    {
        Ground();
        // The zone's top is at 2.5, between roof and ground, so the ray that ignores the roof has
        // to cross it to reach the ground.
        Trigger("Zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f));
        var roof = Box("Roof", new Vector3(0f, 4f, 0f), new Vector3(4f, 0.5f, 4f), kinematic: true);
        GameLoop.Step(Step);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out var hit));
        Assert.Same(roof.Object, hit.Collider.Object);
        // The roof's centre at 4 plus half its 0.5 m thickness.
        Assert.Equal(4.25f, hit.Point.Y, 0.001f);
        Assert.Same(roof, hit.Rigidbody);

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, out hit, ignore: roof));
        Assert.Equal("Ground", hit.Collider.Object.Name);
        Assert.Equal(0f, hit.Point.Y, 0.001f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The ground has a collider but no body, so the hit carries none.
        Assert.Null(hit.Rigidbody);

        // From y = 10 a 5 m ray ends at 5, above everything in the scene, so it misses by its
        // length alone.
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 5f, out _, ignore: roof));
    }
}
