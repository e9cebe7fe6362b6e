using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Machines;

/// <summary>Wheels of a car moved from outside: they turn by the ground covered along its heading, and only by that.</summary>
public sealed class RollingWheelsTests : EngineTest
{
    const float Radius = 0.35f;

    static (SceneObject Car, Transform Wheel) Build(float yaw)
    {
        var car = new SceneObject("Car");
        car.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var wheel = new SceneObject("Wheel", car, new Vector3(0.9f, Radius, 1.3f));
        car.Add(new RollingWheels { Wheels = [wheel.Transform], Radius = Radius });
        GameLoop.Step(1f / 60f);
        return (car, wheel.Transform);
    }

    /// <summary>Moves the car by <paramref name="step"/> a frame for <paramref name="frames"/> frames.</summary>
    static void Drive(SceneObject car, Vector3 step, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            car.Transform.Position += step;
            GameLoop.Step(1f / 60f);
        }
    }

    /// <summary>The wheel's turn about its axle, in degrees, forwards positive.</summary>
    static float Turn(Transform wheel)
    {
        var up = Vector3.Transform(Vector3.UnitY, wheel.LocalRotation);
        return MathF.Atan2(up.Z, up.Y) * 180f / MathF.PI;
    }

    // A quarter of the wheel's round in 30 frames: a quarter turn.
    static readonly float Quarter = MathF.PI * Radius / 2f;

    public static TheoryData<float, Vector3, float> Drives => new()
    {
        // yaw, the way driven (world), the turn expected
        { 0f, Vector3.UnitZ, 90f },
        { 0f, -Vector3.UnitZ, -90f },
        { 90f, Vector3.UnitX, 90f },
        { 90f, -Vector3.UnitX, -90f },
        // Pushed sideways, a wheel does not roll.
        { 0f, Vector3.UnitX, 0f },
        { 90f, Vector3.UnitZ, 0f },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void A_wheel_turns_by_the_ground_covered_along_the_heading(float yaw, Vector3 way, float expected)
    {
        var (car, wheel) = Build(yaw);
        Drive(car, way * (Quarter / 30f), 30);

        Assert.Equal(expected, Turn(wheel), 1f);
    }

    [Fact]
    public void Driving_back_as_far_brings_the_wheel_back_to_rest_without_allocating()
    {
        var (car, wheel) = Build(0f);
        Drive(car, Vector3.UnitZ * (Quarter / 30f), 30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drive(car, -Vector3.UnitZ * (Quarter / 30f), 30);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(0f, Turn(wheel), 1f);
        Assert.Equal(before, after);
    }
}
