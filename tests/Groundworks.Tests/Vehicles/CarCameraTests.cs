using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Vehicles;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Vehicles;

public sealed class CarCameraTests : EngineTest
{
    [Fact]
    public void The_camera_rides_behind_and_above_a_vehicle_looking_at_it()
    {
        Ground(1000f);
        var truck = VehicleRig.Build("Truck", null, new Vector3(10f, 0f, 10f), new Vector3(0f, 120f, 180f), new VehicleLayout());
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = truck.Transform });
        GameLoop.Step(Step);

        var behind = truck.Frame.Position - truck.Frame.Forward * camera.Distance + Vector3.UnitY * camera.Height;
        Assert.True(Vector3.Distance(behind, camera.Transform.Position) < 0.5f, $"camera at {camera.Transform.Position}, wanted {behind}");
        var look = Vector3.Normalize(truck.Transform.Position + Vector3.UnitY * camera.LookHeight - camera.Transform.Position);
        Assert.True(Vector3.Dot(look, camera.Transform.Forward) > 0.999f);
    }

    /// <summary>A machine stage switches the chase camera off for its own; the machine's keys must then drive no parked vehicle.</summary>
    [Fact]
    public void Only_the_followed_vehicle_answers_and_none_while_the_chase_camera_is_off()
    {
        var followed = new SceneObject("Followed");
        var parked = new SceneObject("Parked");
        Assert.True(CarCamera.IsDriven(parked.Transform), "a scene without a chase camera lets every vehicle answer");

        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = followed.Transform });
        GameLoop.Step(Step);
        Assert.True(CarCamera.IsDriven(followed.Transform));
        Assert.False(CarCamera.IsDriven(parked.Transform));

        camera.Object.SetActive(false);
        GameLoop.Step(Step);
        Assert.False(CarCamera.IsDriven(followed.Transform));
        Assert.False(CarCamera.IsDriven(parked.Transform));
    }

    [Fact]
    public void The_camera_eases_after_a_moving_target_and_jumps_to_a_new_one()
    {
        Ground(1000f);
        var a = new SceneObject("A", null, Vector3.Zero);
        var b = new SceneObject("B", null, new Vector3(300f, 0f, 0f));
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = a.Transform });
        GameLoop.Step(Step);
        var start = camera.Transform.Position;

        a.Transform.Position = new Vector3(0f, 0f, 5f);
        GameLoop.Step(Step);
        float moved = camera.Transform.Position.Z - start.Z;
        Assert.InRange(moved, 0.01f, 1f);

        camera.Target = b.Transform;
        GameLoop.Step(Step);
        Assert.Equal(300f, camera.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void The_camera_never_goes_below_the_ground()
    {
        Ground(1000f);
        // A bank rising behind the target.
        var bank = new SceneObject("Bank", null, new Vector3(0f, 5f, -10f));
        bank.Add(new BoxCollider { Size = new Vector3(40f, 10f, 8f) });
        var target = new SceneObject("Target", null, new Vector3(0f, 0f, 0f));
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        GameLoop.Step(Step);

        Assert.True(camera.Transform.Position.Y >= 10f + camera.GroundClearance - 0.001f, $"camera at {camera.Transform.Position}");
    }

    [Fact]
    public void The_camera_holds_still_while_game_time_stands_still()
    {
        var target = new SceneObject("Target", null, Vector3.Zero);
        var camera = new SceneObject("Main Camera").Add(new CarCamera { Target = target.Transform });
        GameLoop.Step(Step);
        var held = camera.Transform.Position;
        GameTime.TimeScale = 0f;
        target.Transform.Position = new Vector3(0f, 0f, 20f);
        Run(1f);
        Assert.Equal(held, camera.Transform.Position);
    }
}
