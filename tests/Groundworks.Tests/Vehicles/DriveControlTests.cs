/*
 * Checks the two other ways to drive: the on-screen steering wheel dragged by a finger, and a
 * gamepad. The first follows a drag from the press to the spring back at the UI alone, the second
 * sets stick, trigger and button states and lets a truck on flat ground respond.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Tests.UI;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Vehicles;

public sealed class DriveControlTests : EngineTest
{
    /// <summary>
    /// Both devices are static, so input left by another test would steer or drive here.
    /// </summary>
    public DriveControlTests()
    {
        Keyboard.Reset();
        Gamepad.Reset();
    }

    [Fact]
    public void Dragging_the_on_screen_wheel_sideways_steers_and_letting_go_springs_it_back()
    {
        var canvas = Layer.Canvas();
        var o = new SceneObject("Steering Wheel", canvas, new Vector3(-4f, -1.75f, 0f));
        o.Add(new Image { Size = new Vector2(2f) });
        var wheel = o.Add(new SteeringWheel { DragWidth = 1.2f });
        // The spoke drawn over the wheel's middle takes the press for the wheel.
        new SceneObject("Spoke", o).Add(new Image { Size = new Vector2(1.8f, 0.3f), Order = 1 });

        Finger.Down(new Vector2(-4f, -1.75f));
        // A drag of 0.6 over a DragWidth of 1.2 is half lock, and the static Steering reports the
        // same value as the wheel itself.
        Finger.MoveTo(new Vector2(-3.4f, -1.75f));
        Assert.Equal(0.5f, wheel.Value, 0.01f);
        Assert.Equal(0.5f, SteeringWheel.Steering, 0.01f);
        // Three units would be 2.5 times full lock, so the value clamps to 1. The finger is off
        // the wheel's image by then, but keeps hold of it.
        Finger.MoveTo(new Vector2(-1f, -1.2f));
        Assert.Equal(1f, wheel.Value);

        Finger.Up(new Vector2(-1f, -1.2f));
        Run(0.5f);
        Assert.Equal(0f, wheel.Value);
        Assert.Equal(0f, wheel.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_gamepad_drives_with_the_triggers_and_steers_with_the_stick()
    {
        Ground(1000f);
        var truck = VehicleRig.Build("Truck", null, Vector3.Zero, Vector3.Zero, new VehicleLayout());
        Run(0.5f);
        Gamepad.SetConnected(true);
        // The first vector is the stick pushed fully left, the last number the trigger that
        // drives.
        Gamepad.SetAxes(new Vector2(-1f, 0f), Vector2.Zero, 0f, 1f);
        Run(3f);
        Assert.True(truck.SpeedKmh > 20f);
        Assert.True(truck.Frame.Forward.X < -0.3f, $"heading {truck.Frame.Forward}");

        Gamepad.SetAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
        Gamepad.SetButton(GamepadButton.South, true);
        Run(3f);
        Assert.True(MathF.Abs(truck.Speed) < 0.1f);
    }
}
