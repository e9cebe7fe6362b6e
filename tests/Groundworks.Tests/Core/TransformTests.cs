/*
 * Checks how a scene object's transform turns Euler angles in degrees into a rotation and back,
 * and how local and world values follow from each other through a chain of parents. The angle
 * tests set LocalEulerAngles or call Euler.ToQuaternion directly; the hierarchy tests move one
 * link of a small chain and read the result at another. Positions are compared through AssertNear,
 * since float rotations leave small rounding errors.
 */
using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Tests.Core;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Negative or overfull angles come back within one turn: -30, 400, -10 reads as 330, 40, 350,
    /// each 360 away from or equal to its input modulo a turn.
    /// </summary>
    [Theory]
    [InlineData(0, -92, 0, 0, 268, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(90, 0, 27.3, 90, 0, 27.3)]
    [InlineData(0, 120, 180, 0, 120, 180)]
    [InlineData(-30, 400, -10, 330, 40, 350)]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void Euler_angles_read_back_normalised(float x, float y, float z, float ex, float ey, float ez)
    {
        var o = new SceneObject("O");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);

        var back = o.Transform.LocalEulerAngles;
        var expected = Euler.ToQuaternion(new Vector3(ex, ey, ez));
        // The same orientation, and the components as a person expects them where unambiguous.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, o.Transform.LocalRotation)) > 0.99999f);
        // At x = 90 the y and z turns share one axis, so different pairs give the same
        // orientation; the row with 27.3 is judged by its quaternion alone.
        if (x is > -90 and < 90)
        {
            Assert.Equal(ex, back.X, 0.01f);
            Assert.Equal(ey, back.Y, 0.01f);
            Assert.Equal(ez, back.Z, 0.01f);
        }
    }

    [Theory]
    [InlineData(0, 180, 0)]
    [InlineData(0, 0, 180)]
    [InlineData(0, 90, 180)]
    [InlineData(0, 270, 0)]
    [InlineData(0, 0, 90)]
    public void Whole_degrees_read_back_exactly(float x, float y, float z)
    {
        // A turn from a half turn to 0 must be exactly 180 degrees, or it runs the long way round.
        var o = new SceneObject("O");
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // No tolerance here, unlike the test above: a read-back of 179.99998 fails.
        Assert.Equal(new Vector3(x, y, z), o.Transform.LocalEulerAngles);
    }

    [Theory]
    // Rotations apply z first, then x, then y.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 0, 1, 0, -1, 0)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, 90, 90, 1, 0, 0, 0, 1, 0)]
    [InlineData(90, 90, 0, 0, 1, 0, 1, 0, 0)]
    public void Euler_order_is_z_then_x_then_y(float x, float y, float z, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        // The row 90, 90, 0 shows the order: x takes +Y to +Z, then y takes +Z to +X. With y
        // first, +Y would stay put and end at +Z.
        var q = Euler.ToQuaternion(new Vector3(x, y, z));
        var r = Vector3.Transform(new Vector3(vx, vy, vz), q);
        Assert.Equal(rx, r.X, 0.0001f);
        Assert.Equal(ry, r.Y, 0.0001f);
        Assert.Equal(rz, r.Z, 0.0001f);
    }

    [Fact]
    public void The_world_to_local_matrix_follows_every_change_of_an_ancestor()
    {
        var site = new SceneObject("Site");
        var wall = new SceneObject("Wall", site, new Vector3(5, 0, 0));
        var brick = new SceneObject("Brick", wall, new Vector3(1, 0, 0));
        // Read once before anything moves, so a result held over from here would show as wrong
        // after the moves below.
        AssertNear(Vector3.Zero, brick.Transform.InverseTransformPoint(new Vector3(6, 0, 0)));

        site.Transform.LocalPosition = new Vector3(0, 10, 0);
        AssertNear(Vector3.Zero, brick.Transform.InverseTransformPoint(new Vector3(6, 10, 0)));

        wall.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        brick.Transform.Position = new Vector3(5, 10, 3);
        AssertNear(new Vector3(5, 10, 3), brick.Transform.Position);
        // The point lies 3 along world Z from the wall, which is turned 90 about y; undoing that
        // turn puts it at -3 on the wall's own X.
        AssertNear(new Vector3(-3, 0, 0), wall.Transform.InverseTransformPoint(new Vector3(5, 10, 3)));
    }

    [Fact]
    public void World_pose_follows_the_parent_and_survives_reparenting_when_asked()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalPosition = new Vector3(0, -200, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(0, 200.5f, 1);

        // Scale, then turn, then offset: (0, 200.5, 1) doubles to (0, 401, 2), turns to (2, 401,
        // 0) and drops by 200.
        AssertNear(new Vector3(2, 201, 0), child.Transform.Position);
        Assert.Equal(90, child.Transform.EulerAngles.Y, 0.01f);

        child.Transform.Position = new Vector3(10, 5, 0);
        AssertNear(new Vector3(10, 5, 0), child.Transform.Position);

        child.Transform.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(10, 5, 0), child.Transform.LocalPosition);
        Assert.Equal(90, child.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Rotate_translate_and_look_at_take_steps_in_the_right_frame()
    {
        var o = new SceneObject("O");
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // With no space given, the step runs along the object's own axes: turned 90 about y, its
        // +Z is world +X.
        o.Transform.Translate(new Vector3(0, 0, 1));
        AssertNear(new Vector3(1, 0, 0), o.Transform.Position);
        o.Transform.Translate(new Vector3(0, 0, 1), Space.World);
        AssertNear(new Vector3(1, 0, 1), o.Transform.Position);

        o.Transform.Rotate(new Vector3(0, 45, 0));
        Assert.Equal(135, o.Transform.LocalEulerAngles.Y, 0.01f);

        o.Transform.Position = Vector3.Zero;
        o.Transform.LookAt(new Vector3(0, -10, 10));
        AssertNear(Vector3.Normalize(new Vector3(0, -1, 1)), o.Transform.Forward);
        // A positive x angle tips forward downwards, so a target as far below as ahead gives +45.
        Assert.Equal(45, o.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B", a);
        // B already hangs under A, so this would close the parent chain into a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
