using System.Numerics;
using Groundworks.Desktop.Drawing;
using Groundworks.Engine.Rendering;

namespace Groundworks.Tests.Rendering;

/// <summary>Every built-in shape fits its unit cube and faces outwards, or the window would cull the wrong side.</summary>
public sealed class ShapeGeometryTests
{
    public static TheoryData<MeshShape> Shapes => new(Enum.GetValues<MeshShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_face_outwards_inside_the_unit_cube(MeshShape shape)
    {
        var g = ShapeGeometry.For(shape);
        var (min, max) = MeshRenderer.LocalBounds(shape);

        Assert.True(g.Indices.Count > 0 && g.Indices.Count % 3 == 0);
        Assert.All(g.Indices, index => Assert.InRange(index, 0, g.Positions.Count - 1));
        // Corners that triangles share are kept once, so the renderer shades them once.
        Assert.True(g.Positions.Count < g.Indices.Count, $"the {shape} keeps a corner for every triangle's every corner");
        for (int i = 0; i < g.Indices.Count; i += 3)
        {
            var (a, b, c) = (g.Positions[g.Indices[i]], g.Positions[g.Indices[i + 1]], g.Positions[g.Indices[i + 2]]);
            var centroid = (a + b + c) / 3f;
            // Counter-clockwise seen from outside: the face's normal points away from the middle (up for the plane).
            var outwards = shape == MeshShape.Plane ? Vector3.UnitY : centroid;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outwards) > 0f, $"triangle {i / 3} of the {shape} faces inwards");
        }
        foreach (var p in g.Positions)
            Assert.True(p.X >= min.X - 1e-4f && p.Y >= min.Y - 1e-4f && p.Z >= min.Z - 1e-4f
                && p.X <= max.X + 1e-4f && p.Y <= max.Y + 1e-4f && p.Z <= max.Z + 1e-4f, $"{p} is outside the {shape}'s box");
    }
}
