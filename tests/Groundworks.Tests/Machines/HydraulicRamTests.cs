using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Machines;

/// <summary>A ram between a fixed part and a boom that turns on its pin: it must hold both pins whatever the boom's angle.</summary>
public sealed class HydraulicRamTests : EngineTest
{
    const float BarrelLength = 1.2f;

    sealed record Rig(SceneObject Boom, Transform BasePin, Transform EndPin, HydraulicRam Ram);

    /// <summary>A machine turned and moved off the origin, a boom pinned 1 m up on it, and a ram from its deck to the boom.</summary>
    static Rig Build()
    {
        var machine = new SceneObject("Machine", null, new Vector3(3f, 0f, -2f));
        machine.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        var boom = new SceneObject("Boom", machine, new Vector3(0f, 1f, 0f));
        var basePin = new SceneObject("Base Pin", machine, new Vector3(0f, 0f, 1f));
        var endPin = new SceneObject("End Pin", boom, new Vector3(0f, 0.2f, 4f));
        var barrel = new SceneObject("Barrel", machine);
        var rod = new SceneObject("Rod", machine);
        var ram = barrel.Add(new HydraulicRam { Base = basePin.Transform, End = endPin.Transform, Barrel = barrel.Transform, Rod = rod.Transform, BarrelLength = BarrelLength, Thickness = 0.2f });
        return new Rig(boom, basePin.Transform, endPin.Transform, ram);
    }

    /// <summary>The two ends of an upright unit cylinder stretched by its scale.</summary>
    static (Vector3 Bottom, Vector3 Top) Ends(Transform cylinder)
    {
        var half = Vector3.Transform(Vector3.UnitY, cylinder.Rotation) * (cylinder.LocalScale.Y / 2f);
        return (cylinder.Position - half, cylinder.Position + half);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    public static TheoryData<float> BoomAngles => new() { 0f, 35f, -25f, 70f };

    [Theory]
    [MemberData(nameof(BoomAngles))]
    public void The_barrel_hangs_from_its_pin_and_the_rod_reaches_the_other_after_the_boom_turns(float angle)
    {
        var rig = Build();
        GameLoop.Step(1f / 60f);
        rig.Boom.Transform.LocalEulerAngles = new Vector3(angle, 0f, 0f);
        GameLoop.Step(1f / 60f);

        var barrel = Ends(rig.Ram.Barrel);
        var rod = Ends(rig.Ram.Rod);
        AssertNear(rig.BasePin.Position, barrel.Bottom);
        Assert.Equal(BarrelLength, rig.Ram.Barrel.LocalScale.Y, 3);
        AssertNear(rig.EndPin.Position, rod.Top);
        // One straight ram: the rod runs on from inside the barrel, along the same line.
        var along = Vector3.Normalize(rig.EndPin.Position - rig.BasePin.Position);
        AssertNear(rig.BasePin.Position + along * (BarrelLength / 2f), rod.Bottom);
        AssertNear(along, Vector3.Normalize(barrel.Top - barrel.Bottom));
    }

    [Fact]
    public void A_ram_follows_a_boom_turned_by_a_tween_in_the_frame_it_turns()
    {
        var rig = Build();
        Tween.Rotate(rig.Boom, new TweenRequest { X = 60f, Time = 1f, IsLocal = true, Easing = EasingNames.Linear });
        for (int i = 0; i < 20; i++) GameLoop.Step(1f / 60f);

        Assert.InRange(rig.Boom.Transform.LocalEulerAngles.X, 10f, 50f);
        AssertNear(rig.EndPin.Position, Ends(rig.Ram.Rod).Top);
    }

    [Fact]
    public void Pins_closer_than_the_barrel_is_long_shorten_the_barrel_to_them_and_pointing_allocates_nothing()
    {
        var rig = Build();
        rig.EndPin.LocalPosition = new Vector3(0f, -0.5f, 0.5f);
        rig.Ram.Point();
        Assert.Equal(Vector3.Distance(rig.BasePin.Position, rig.EndPin.Position), rig.Ram.Barrel.LocalScale.Y, 3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) rig.Ram.Point();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
