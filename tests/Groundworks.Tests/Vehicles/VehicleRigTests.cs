/*
 * Builds a vehicle from awkward Euler angles and checks that only the yaw survives: it stands
 * upright, faces that yaw, and still stands with its wheels grounded after two seconds of physics.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Vehicles;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Vehicles;

public sealed class VehicleRigTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 120f, 180f)]
    [InlineData(90f, 0f, 27.3f)]
    [InlineData(90f, -180f, 27.3f)]
    [InlineData(0f, -135f, -180f)]
    public void Whatever_rotation_the_game_sets_the_vehicle_stands_on_its_wheels_facing_the_set_yaw(float x, float y, float z)
    {
        Ground();
        var car = VehicleRig.Build("Truck", null, new Vector3(0f, 0.3f, 0f), new Vector3(x, y, z), new VehicleLayout());

        Assert.True(Vector3.Dot(car.Frame.Up, Vector3.UnitY) > 0.9999f);
        // Only y feeds the expected heading. For y = 120, +z turns to about (0.87, 0, -0.5).
        var expected = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180f));
        // A dot product above 0.9999 allows roughly 0.8 degrees of error; the check after physics
        // loosens this to about 2.6.
        Assert.True(Vector3.Dot(car.Frame.Forward, expected) > 0.9999f);

        // And it stays standing once physics has it.
        Run(2f);
        Assert.True(Vector3.Dot(car.Frame.Up, Vector3.UnitY) > 0.999f);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
    }
}
