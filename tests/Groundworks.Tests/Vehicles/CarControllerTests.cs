/*
 * Drives a truck on flat ground through pedals, keys and the on-screen wheel, and checks speed,
 * heading, stability and standstill. The constructor builds the ground, the truck and two pedals
 * and lets the truck settle; xUnit repeats this for each case, so tests start from the same rest.
 * A test then holds or releases controls, runs simulated seconds, and reads the truck's state.
 * Headings and positions come from the truck's Frame, with +Z ahead at the start.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Vehicles;

public sealed class CarControllerTests : EngineTest
{
    readonly CarController truck;
    readonly Pedal gas;
    readonly Pedal brake;

    /// <summary>
    /// The keyboard is static and could still hold keys from an earlier test, so it is cleared
    /// first. The ground comes before the truck, which needs something to stand on, and the second
    /// at the end lets it come to rest.
    /// </summary>
    public CarControllerTests()
    {
        Keyboard.Reset();
        Ground(2000f);
        truck = VehicleRig.Build("Truck", null, Vector3.Zero, Vector3.Zero, new VehicleLayout());
        gas = new SceneObject("Gas").Add(new Pedal { Kind = PedalKind.Gas });
        brake = new SceneObject("Brake").Add(new Pedal { Kind = PedalKind.Brake });
        Run(1f);
    }

    Vector3 Heading => truck.Frame.Forward;

    /// <summary>
    /// Degrees from +Z towards +X: facing +Z gives 0, +X gives 90, and a left turn is negative. The
    /// value jumps from 180 to -180, so tests must not turn further than half a circle.
    /// </summary>
    float Yaw => MathF.Atan2(Heading.X, Heading.Z) * 180f / MathF.PI;

    [Fact]
    public void A_standing_truck_rests_level_on_its_wheels()
    {
        Run(2f);
        Assert.All(truck.Wheels, w => Assert.True(w.IsGrounded));
        Assert.True(Vector3.Dot(truck.Frame.Up, Vector3.UnitY) > 0.999f);
        Assert.True(MathF.Abs(truck.Speed) < 0.05f);
        Assert.Equal(0f, truck.Frame.Position.Y, 0.05f);
    }

    [Fact]
    public void Holding_gas_accelerates_in_a_few_seconds_and_tops_out_near_60_kmh()
    {
        // Speed is checked twice: at 4 seconds for a brisk start, at 20 for a top speed that
        // levels out instead of climbing on.
        gas.Push();
        Run(4f);
        Assert.InRange(truck.SpeedKmh, 40f, 60f);
        Run(16f);
        Assert.InRange(truck.SpeedKmh, 54f, 61f);
        Assert.True(truck.Frame.Position.Z > 150f, "it went ahead");
        Assert.True(MathF.Abs(truck.Frame.Position.X) < 1f, "and straight");
    }

    [Fact]
    public void The_brake_stops_the_truck_and_holds_it_and_pressed_again_backs_it_up()
    {
        gas.Push();
        Run(5f);
        gas.Release();
        // The brake stays down past the stop, and the truck must stand: holding it doesn't turn
        // into reverse.
        brake.Push();
        Run(3f);
        Assert.True(MathF.Abs(truck.Speed) < 0.1f, $"still at {truck.Speed} m/s");
        brake.Release();

        // One step must see the brake released. Without it, release and press would fall between
        // two steps and look like one long hold, which doesn't reverse.
        GameLoop.Step(Step);
        brake.Push();
        Run(2f);
        // Backward speed is negative, so this asks for 3 to 19 km/h in reverse.
        Assert.InRange(truck.SpeedKmh, -19f, -3f);
        float backed = truck.Frame.Position.Z;
        brake.Release();
        gas.Push();
        Run(2f);
        Assert.True(truck.Frame.Position.Z > backed, "gas while rolling back brakes, then drives ahead");
    }

    [Fact]
    public void Space_brakes_hard_and_never_reverses()
    {
        Keyboard.Set(Key.Up, true);
        Run(4f);
        Keyboard.Set(Key.Up, false);
        // Space is held well beyond the stop, and the absolute speed catches creeping in either
        // direction.
        Keyboard.Set(Key.Space, true);
        Run(4f);
        Assert.True(MathF.Abs(truck.Speed) < 0.1f, $"still rolling at {truck.Speed} m/s");
    }

    [Theory]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    public void Steering_turns_the_truck_while_it_drives(Key key, int direction)
    {
        gas.Push();
        Run(2f);
        Keyboard.Set(key, true);
        Run(3f);
        // The sign makes one check serve both ways: a left turn to -60 times -1 gives 60.
        Assert.True(Yaw * direction > 45f, $"heading {Yaw}°");
    }

    [Fact]
    public void The_on_screen_wheel_steers_and_springs_back_when_let_go()
    {
        var wheel = new SceneObject("Steering Wheel").Add(new SteeringWheel());
        gas.Push();
        Run(2f);
        wheel.Hold(1f);
        Run(2f);
        float turned = Yaw;
        Assert.True(turned > 30f);
        // Angles read from 0 to 360, so a right turn, clockwise and therefore negative about z,
        // shows as more than 180: -90 reads as 270.
        Assert.True(wheel.Transform.LocalEulerAngles.Z > 180f, "the wheel shows a right turn");

        wheel.LetGo();
        Run(1f);
        Assert.Equal(0f, wheel.Value);
        // The wheel is back at exactly 0 by now, so the heading may change by no more than 2
        // degrees over the next second.
        float settled = Yaw;
        Run(1f);
        Assert.Equal(settled, Yaw, 2f);
    }

    [Fact]
    public void Full_lock_at_top_speed_on_flat_ground_never_tips_the_truck()
    {
        Keyboard.Set(Key.W, true);
        Run(12f);
        Keyboard.Set(Key.D, true);
        // The dot of the truck's up with the world's is 1 when level. The lowest value over every
        // step is kept, so a lean that recovers before the end still counts; 0.9 is about 26
        // degrees.
        float lowest = 1f;
        for (int i = 0; i < 600; i++)
        {
            GameLoop.Step(Step);
            lowest = MathF.Min(lowest, Vector3.Dot(truck.Frame.Up, Vector3.UnitY));
        }
        Assert.True(lowest > 0.9f, $"leaned to {MathF.Acos(lowest) * 180f / MathF.PI}°");
        // Then flick the other way at speed.
        Keyboard.Set(Key.D, false);
        // Swapping full lock at speed throws the load from one side to the other. The same minimum
        // is carried on.
        Keyboard.Set(Key.A, true);
        for (int i = 0; i < 300; i++)
        {
            GameLoop.Step(Step);
            lowest = MathF.Min(lowest, Vector3.Dot(truck.Frame.Up, Vector3.UnitY));
        }
        Assert.True(lowest > 0.9f);
    }

    [Fact]
    public void A_truck_on_its_side_rights_itself()
    {
        // Multiplying on the left turns about the world's z axis after the present rotation, so
        // the truck ends on its side whatever its root rotation is.
        truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) * truck.Transform.Rotation;
        // Lifted so that the turned body doesn't start inside the ground and get thrown out of it.
        truck.Transform.Position += Vector3.UnitY * 1.5f;
        Run(8f);
        Assert.True(Vector3.Dot(truck.Frame.Up, Vector3.UnitY) > 0.95f);
    }

    [Fact]
    public void A_kinematic_truck_is_held_whatever_the_controls_say()
    {
        var body = truck.GetComponent<Rigidbody>()!;
        // Made kinematic before the gas goes down. The pedal is then held, yet the throttle has to
        // read 0 and the position stay exactly the same.
        body.IsKinematic = true;
        var held = truck.Transform.Position;
        gas.Push();
        Run(2f);
        Assert.Equal(held, truck.Transform.Position);
        Assert.Equal(0f, truck.Throttle);
    }

    [Fact]
    public void Holding_the_gas_button_holds_the_pedal()
    {
        // The button shares the pedal's object, so deactivating that object hides both at once.
        var button = gas.Object.Add(new Button());
        gas.Bind(button);
        button.Press();
        Assert.True(Pedal.IsHeld(PedalKind.Gas));
        button.Release();
        Assert.False(Pedal.IsHeld(PedalKind.Gas));

        // A pedal hidden while held lets go.
        button.Press();
        // The finger's release may not reach a hidden button, so the pedal must let go by itself
        // or the gas would stay on.
        gas.Object.SetActive(false);
        Assert.False(Pedal.IsHeld(PedalKind.Gas));
    }

    [Fact]
    public void The_wheels_spin_with_the_road_speed()
    {
        var wheel = truck.Wheels[2];
        // The local rotation is relative to the wheel's parent, so movement of the truck as a
        // whole doesn't pass for spin.
        var before = wheel.Transform.LocalRotation;
        gas.Push();
        Run(1f);
        Assert.NotEqual(before, wheel.Transform.LocalRotation);
        Assert.True(truck.IsActiveAndEnabled);
        Assert.True(CarController.IsVehicle(truck.Object));
        Assert.False(CarController.IsVehicle(gas.Object));
    }
}
