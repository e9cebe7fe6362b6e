/*
 * Checks which objects hear of a contact, and how often, for solid collisions and for trigger
 * volumes. Each test builds a small scene with the PhysicsWorld helpers, adds a ContactProbe to
 * the objects of interest, steps the loop and compares the lines the probes wrote down. Collisions
 * are expected once per touch, triggers as one enter followed by a stay per step. Positions and
 * speeds are chosen so that the moment of contact can be worked out by hand.
 */
using System.Numerics;
using Groundworks.Engine;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Physics;

public sealed class ContactTests : EngineTest
{
    [Fact]
    public void Bodies_that_begin_to_touch_tell_both_objects_once()
    {
        var ground = Ground();
        var groundProbe = ground.Add(new ContactProbe());
        var box = Box("Box", new Vector3(0f, 2f, 0f));
        var boxProbe = box.Object.Add(new ContactProbe());

        // The box's bottom face starts at 1.5 m, so it lands early in the 180 steps and then lies
        // there; comparing the whole list shows that lasting contact adds no second hit.
        Run(3f);

        Assert.Equal(new[] { "hit Ground" }, boxProbe.Heard);
        Assert.Equal(new[] { "hit Box" }, groundProbe.Heard);
    }

    [Fact]
    public void A_collision_reaches_the_object_of_the_collider_and_the_object_of_its_body()
    {
        Ground();
        var truck = new SceneObject("Truck", null, new Vector3(0f, 2f, 0f));
        truck.Add(new Rigidbody());
        // The bumper's place is relative to the truck: its centre is at y = 1 and its bottom face
        // at 0.75. It is the truck's only collider, so the truck's probe can hear the hit only by
        // way of the body.
        var bumper = new SceneObject("Bumper", truck, new Vector3(0f, -1f, 0f));
        bumper.Add(new BoxCollider { Size = new Vector3(2f, 0.5f, 1f) });
        var onBody = truck.Add(new ContactProbe());
        var onCollider = bumper.Add(new ContactProbe());

        Run(2f);

        Assert.Equal(new[] { "hit Ground" }, onBody.Heard);
        Assert.Equal(new[] { "hit Ground" }, onCollider.Heard);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_into_a_dynamic_one_tells_both_once()
    {
        Ground();
        var car = Box("Car", new Vector3(-6f, 1f, 0f), new Vector3(2f, 1.4f, 4f), kinematic: true);
        // Without gravity the car keeps its height, with its underside at 1 - 0.7 = 0.3 m, so the
        // ground adds no contact of its own.
        car.UseGravity = false;
        car.Object.Add(new Drive());
        var carProbe = car.Object.Add(new ContactProbe());
        var truck = Box("Truck", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 4f), mass: 1000f);
        var truckProbe = truck.Object.Add(new ContactProbe());

        // The car runs into the truck and keeps pushing it along for over a second.
        Run(2f);

        // The car's front starts at x = -5 and the truck's near face at -1, so they meet after 4
        // m, or 0.4 s. After 2 s the car's centre is at 14, which puts a truck that was really
        // pushed well past 10.
        Assert.True(truck.Transform.Position.X > 10f);
        Assert.Equal(1, truckProbe.Count("hit Car"));
        Assert.Equal(1, carProbe.Count("hit Truck"));
    }

    /// <summary>Moves its object by setting its position every physics step, as game code moves a kinematic car.</summary>
    sealed class Drive : Behaviour
    {
        /// <summary>
        /// Adds 10 m/s times the step to the position and leaves the velocity alone, so the physics
        /// has to notice the movement from the transform.
        /// </summary>
        protected override void FixedUpdate() => Transform.Position += new Vector3(10f * GameTime.DeltaTime, 0f, 0f);
    }

    [Fact]
    public void A_trigger_volume_reports_one_enter_then_a_stay_every_step_on_both_sides()
    {
        var zone = Trigger("DeliveryPoint", new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f));
        var zoneProbe = zone.Add(new ContactProbe());
        var car = Box("Truck", new Vector3(-6f, 0f, 0f));
        car.UseGravity = false;
        var carProbe = car.Object.Add(new ContactProbe());
        car.Velocity = new Vector3(6f, 0f, 0f);

        // Half a second gets the car's front inside; then it is held there for 30 steps.
        Run(0.75f);
        car.IsKinematic = true;
        // Counted with no step since the body became kinematic, so the 30 further stays belong
        // exactly to the 30 steps of the next run.
        int staysBefore = carProbe.Count("stay DeliveryPoint");
        Run(0.5f);

        Assert.Equal(1, carProbe.Count("enter DeliveryPoint"));
        Assert.Equal(1, zoneProbe.Count("enter Truck"));
        Assert.Equal(staysBefore + 30, carProbe.Count("stay DeliveryPoint"));
        Assert.Equal(carProbe.Count("stay DeliveryPoint"), zoneProbe.Count("stay Truck"));
        Assert.Equal("enter DeliveryPoint", carProbe.Heard[0]);
        Assert.DoesNotContain(carProbe.Heard, h => h.StartsWith("hit"));
    }

    /// <summary>
    /// Messages are counted per listener: the zone hears the three colliders Truck, Cab and Bed,
    /// while the truck's probe hears the zone once for the whole body. Bed is a trigger itself and
    /// still counts as a part.
    /// </summary>
    [Fact]
    public void A_body_of_several_colliders_hears_a_trigger_once_and_the_trigger_hears_each_part()
    {
        var zone = Trigger("DeliveryPoint", Vector3.Zero, new Vector3(6f, 4f, 6f));
        var zoneProbe = zone.Add(new ContactProbe());
        var truck = new SceneObject("Truck", null, Vector3.Zero);
        truck.Add(new BoxCollider());
        new SceneObject("Cab", truck, new Vector3(0f, 0f, 1f)).Add(new BoxCollider());
        // A loading zone of its own, tagged for whoever tests tags.
        var bed = new SceneObject("Bed", truck, new Vector3(0f, 0f, -1f)) { Tag = "drop" };
        bed.Add(new BoxCollider { IsTrigger = true });
        truck.Add(new Rigidbody { IsKinematic = true });
        var truckProbe = truck.Add(new ContactProbe());
        var cabProbe = truck.Transform.Find("Cab")!.Object.Add(new ContactProbe());

        Run(0.1f);

        // Sorting takes the order of the enters out of the comparison, as the three parts arrive
        // together; a missing, repeated or unknown name still fails.
        Assert.Equal(new[] { "enter Truck", "enter Cab", "enter Bed" }, zoneProbe.Heard.Where(h => h.StartsWith("enter")).OrderBy(h => h switch { "enter Truck" => 0, "enter Cab" => 1, _ => 2 }));
        Assert.Equal(1, truckProbe.Count("enter DeliveryPoint"));
        Assert.Equal(1, cabProbe.Count("enter DeliveryPoint"));
        int steps = cabProbe.Count("stay DeliveryPoint");
        Assert.True(steps > 0);
        Assert.Equal(steps, truckProbe.Count("stay DeliveryPoint"));
        // The probes on truck and cab get one stay per step and the zone gets one for each of the
        // three parts, so 5 steps would give 5, 5 and 15.
        Assert.Equal(3 * steps, zoneProbe.Heard.Count(h => h.StartsWith("stay")));
    }

    [Fact]
    public void A_trigger_does_not_push()
    {
        Ground();
        Trigger("Water", new Vector3(0f, 0.5f, 0f), new Vector3(10f, 1f, 10f));
        var box = Box("Box", new Vector3(0f, 3f, 0f));
        Run(2f);
        // The water fills y = 0 to 1, so a box resting at 0.5 has sunk right through it to the
        // ground.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void Two_static_colliders_never_report_and_a_static_trigger_hears_kinematic_bodies()
    {
        var zone = Trigger("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        var zoneProbe = zone.Add(new ContactProbe());
        var wall = new SceneObject("Wall", null, Vector3.Zero);
        wall.Add(new BoxCollider());
        Run(0.2f);
        // Zone and wall overlap from the start but neither has a Rigidbody, so the pair stays
        // silent. The kinematic box below adds the body that the zone needs to report.
        Assert.Empty(zoneProbe.Heard);

        Box("Parked", Vector3.Zero, kinematic: true);
        Run(0.1f);
        Assert.Equal(1, zoneProbe.Count("enter Parked"));
    }

    [Fact]
    public void Deactivating_ends_a_trigger_pair_silently_and_reactivating_enters_again()
    {
        var zone = Trigger("Pool", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.Tag = "water";
        var box = Box("Box", Vector3.Zero, kinematic: true);
        var probe = box.Object.Add(new ContactProbe());
        Run(0.1f);
        Assert.Equal(1, probe.Count("enter Pool"));

        zone.SetActive(false);
        // Taken after the zone is switched off, so a single stay in the next 30 steps would break
        // the equality.
        int heard = probe.Heard.Count;
        Run(0.5f);
        Assert.Equal(heard, probe.Heard.Count);

        zone.SetActive(true);
        Run(0.1f);
        // The probe keeps its earlier lines: one enter from the start and one from the return make
        // two.
        Assert.Equal(2, probe.Count("enter Pool"));
    }

    [Fact]
    public void A_zone_moved_by_game_code_finds_what_is_at_its_new_place()
    {
        var zone = Trigger("DeliveryPoint", new Vector3(100f, 0f, 0f), new Vector3(2f, 2f, 2f));
        var box = Box("Truck", new Vector3(0f, 0f, 0f), kinematic: true);
        var probe = box.Object.Add(new ContactProbe());
        Run(0.2f);
        Assert.Empty(probe.Heard);

        // The box never moves, so only the zone's new position can bring about this enter.
        zone.Transform.Position = Vector3.Zero;
        Run(0.1f);
        Assert.Equal(1, probe.Count("enter DeliveryPoint"));

        // Parked out of reach: the pair ends, nothing more is heard.
        zone.Transform.Position = Game.Play.LevelTable.DeliveryParking;
        int heard = probe.Heard.Count;
        Run(0.2f);
        Assert.Equal(heard, probe.Heard.Count);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears()
    {
        Ground().Add(new ThrowingProbe());
        var box = Box("Box", new Vector3(0f, 1f, 0f));
        var probe = box.Object.Add(new ContactProbe());

        Run(1f);

        // Exactly one error means the throwing handler was called once. The box's probe must hear
        // its hit whichever side is told first.
        Assert.Equal(1, GameLoop.ErrorCount);
        Assert.Equal(new[] { "hit Ground" }, probe.Heard);
    }

    sealed class ThrowingProbe : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
