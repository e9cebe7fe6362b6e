/*
 * Sends the same local point through a child object's own TransformPoint and through raylib's
 * vector transform with the converted LocalToWorld matrix, and requires the two world positions to
 * agree within 0.0001.
 */
using System.Numerics;
using Groundworks.Desktop.Drawing;
using Groundworks.Engine;
using Raylib_cs;

namespace Groundworks.Tests.Rendering;

/// <summary>A transform handed to raylib moves points where our own maths moves them.</summary>
public sealed class MatrixConversionTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-0.5f, 0.5f, 4f)]
    public void Raylib_transforms_a_point_like_the_object_does(float x, float y, float z)
    {
        var parent = new SceneObject("Parent", null, new Vector3(5f, -2f, 7f));
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("Child", parent, new Vector3(1f, 0f, 0f));
        // Rotation on two axes, an uneven scale and a turned parent make matrix layout and
        // multiplication order matter; an identity transform would pass even if transposed.
        child.Transform.LocalEulerAngles = new Vector3(30f, 0f, 15f);
        child.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        var point = new Vector3(x, y, z);

        var ours = child.Transform.TransformPoint(point);
        var raylib = Raymath.Vector3Transform(point, RaylibMatrix.FromNumerics(child.Transform.LocalToWorld));

        Assert.True(Vector3.Distance(ours, raylib) < 1e-4f, $"ours {ours}, raylib's {raylib}");
    }
}
