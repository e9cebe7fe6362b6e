using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The triangles of the built-in shapes, each centred in the unit cube, kept lean for a software
/// renderer: a cone is one ring of slices, not eight. Every triangle faces outwards the way raylib
/// expects (counter-clockwise seen from outside in a right-handed frame), whatever order it was listed in.
/// Corners shared by triangles are kept once and the triangles index them: the software renderer
/// shades a vertex once however many triangles meet there.
/// </summary>
internal sealed class ShapeGeometry
{
    const int Slices = 14;
    const int Rings = 8;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> texCoords = new();
    readonly List<ushort> indices = new();
    readonly Dictionary<(Vector3, Vector3, Vector2), ushort> corners = new();

    public IReadOnlyList<Vector3> Positions => positions;

    public IReadOnlyList<Vector3> Normals => normals;

    public IReadOnlyList<Vector2> TexCoords => texCoords;

    /// <summary>Three corners a triangle, into the lists above.</summary>
    public IReadOnlyList<ushort> Indices => indices;

    public static ShapeGeometry For(MeshShape shape)
    {
        var g = new ShapeGeometry();
        switch (shape)
        {
            case MeshShape.Box: g.AddBox(); break;
            case MeshShape.Plane: g.AddQuad(new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), Vector3.UnitY); break;
            case MeshShape.Cylinder: g.AddCylinder(); break;
            case MeshShape.Cone: g.AddCone(); break;
            case MeshShape.Sphere: g.AddRoundShape(radius: 0.5f, tube: 0f); break;
            case MeshShape.Capsule: g.AddRoundShape(radius: 0.25f, tube: 0.5f); break;
        }
        return g;
    }

    /// <summary>The unit plane cut into <paramref name="cells"/> by <paramref name="cells"/> squares that share their corners.</summary>
    public static ShapeGeometry Grid(int cells)
    {
        var g = new ShapeGeometry();
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                Vector3 At(int x, int z) => new((float)x / cells - 0.5f, 0f, (float)z / cells - 0.5f);
                Vector2 Uv(int x, int z) => new((float)x / cells, 1f - (float)z / cells);
                var (a, b, c, d) = (At(i, j), At(i + 1, j), At(i + 1, j + 1), At(i, j + 1));
                g.Add(a, Vector3.UnitY, Uv(i, j), b, Vector3.UnitY, Uv(i + 1, j), c, Vector3.UnitY, Uv(i + 1, j + 1));
                g.Add(a, Vector3.UnitY, Uv(i, j), c, Vector3.UnitY, Uv(i + 1, j + 1), d, Vector3.UnitY, Uv(i, j + 1));
            }
        return g;
    }

    void AddBox()
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two axes across the face, both half a unit long.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            u *= 0.5f;
            v *= 0.5f;
            AddQuad(c - u - v, c + u - v, c + u + v, c - u + v, n);
        }
    }

    void AddCylinder()
    {
        for (int i = 0; i < Slices; i++)
        {
            var (a, b) = (Around(i), Around(i + 1));
            float ua = (float)i / Slices, ub = (float)(i + 1) / Slices;
            var bottomA = a * 0.5f - new Vector3(0f, 0.5f, 0f);
            var bottomB = b * 0.5f - new Vector3(0f, 0.5f, 0f);
            var topA = bottomA + Vector3.UnitY;
            var topB = bottomB + Vector3.UnitY;
            Add(bottomA, a, new(ua, 1f), bottomB, b, new(ub, 1f), topB, b, new(ub, 0f));
            Add(bottomA, a, new(ua, 1f), topB, b, new(ub, 0f), topA, a, new(ua, 0f));
            AddCapSlice(a, b, 0.5f, Vector3.UnitY);
            AddCapSlice(a, b, -0.5f, -Vector3.UnitY);
        }
    }

    void AddCone()
    {
        var apex = new Vector3(0f, 0.5f, 0f);
        for (int i = 0; i < Slices; i++)
        {
            var (a, b) = (Around(i), Around(i + 1));
            // The side's normal leans up by the slope: radius 0.5 over height 1.
            var na = Vector3.Normalize(a + new Vector3(0f, 0.5f, 0f));
            var nb = Vector3.Normalize(b + new Vector3(0f, 0.5f, 0f));
            var nApex = Vector3.Normalize(na + nb);
            float ua = (float)i / Slices, ub = (float)(i + 1) / Slices;
            Add(a * 0.5f - new Vector3(0f, 0.5f, 0f), na, new(ua, 1f),
                b * 0.5f - new Vector3(0f, 0.5f, 0f), nb, new(ub, 1f),
                apex, nApex, new((ua + ub) / 2f, 0f));
            AddCapSlice(a, b, -0.5f, -Vector3.UnitY);
        }
    }

    /// <summary>A sphere of that radius, or with a tube, a capsule: the two half-spheres pulled apart by the tube's height.</summary>
    void AddRoundShape(float radius, float tube)
    {
        // Latitude rows from the top pole down; the equator twice, once for each half.
        var rows = new List<(float Y, float Ring, float Lift)>();
        for (int r = 0; r <= Rings / 2; r++) rows.Add(Row(r, tube / 2f));
        for (int r = Rings / 2; r <= Rings; r++) rows.Add(Row(r, -tube / 2f));
        float height = 2f * radius + tube;

        for (int row = 0; row < rows.Count - 1; row++)
        {
            var (y0, ring0, lift0) = rows[row];
            var (y1, ring1, lift1) = rows[row + 1];
            if (y0 == y1 && lift0 == lift1) continue;
            for (int i = 0; i < Slices; i++)
            {
                var (a, b) = (Around(i), Around(i + 1));
                var n00 = a * ring0 + new Vector3(0f, y0, 0f);
                var n01 = b * ring0 + new Vector3(0f, y0, 0f);
                var n10 = a * ring1 + new Vector3(0f, y1, 0f);
                var n11 = b * ring1 + new Vector3(0f, y1, 0f);
                var p00 = n00 * radius + new Vector3(0f, lift0, 0f);
                var p01 = n01 * radius + new Vector3(0f, lift0, 0f);
                var p10 = n10 * radius + new Vector3(0f, lift1, 0f);
                var p11 = n11 * radius + new Vector3(0f, lift1, 0f);
                float ua = (float)i / Slices, ub = (float)(i + 1) / Slices;
                Vector2 Uv(float u, Vector3 p) => new(u, 0.5f - p.Y / height);
                if (ring0 > 1e-4f) Add(p00, n00, Uv(ua, p00), p10, n10, Uv(ua, p10), p01, n01, Uv(ub, p01));
                if (ring1 > 1e-4f) Add(p01, n01, Uv(ub, p01), p10, n10, Uv(ua, p10), p11, n11, Uv(ub, p11));
            }
        }

        static (float, float, float) Row(int r, float lift)
        {
            float polar = MathF.PI * r / Rings;
            return (MathF.Cos(polar), MathF.Sin(polar), lift);
        }
    }

    void AddCapSlice(Vector3 a, Vector3 b, float y, Vector3 normal)
    {
        var center = new Vector3(0f, y, 0f);
        Add(center, normal, new(0.5f, 0.5f),
            a * 0.5f + center, normal, new(0.5f + a.X / 2f, 0.5f + a.Z / 2f),
            b * 0.5f + center, normal, new(0.5f + b.X / 2f, 0.5f + b.Z / 2f));
    }

    void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        Add(a, normal, new(0f, 1f), b, normal, new(1f, 1f), c, normal, new(1f, 0f));
        Add(a, normal, new(0f, 1f), c, normal, new(1f, 0f), d, normal, new(0f, 0f));
    }

    void Add(Vector3 a, Vector3 na, Vector2 ta, Vector3 b, Vector3 nb, Vector2 tb, Vector3 c, Vector3 nc, Vector2 tc)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc) < 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
            (tb, tc) = (tc, tb);
        }
        indices.Add(Corner(a, na, ta));
        indices.Add(Corner(b, nb, tb));
        indices.Add(Corner(c, nc, tc));
    }

    ushort Corner(Vector3 position, Vector3 normal, Vector2 texCoord)
    {
        if (corners.TryGetValue((position, normal, texCoord), out ushort index)) return index;
        index = checked((ushort)positions.Count);
        corners.Add((position, normal, texCoord), index);
        positions.Add(position);
        normals.Add(normal);
        texCoords.Add(texCoord);
        return index;
    }

    /// <summary>The unit direction of slice edge i around the y axis.</summary>
    static Vector3 Around(int i)
    {
        float angle = MathF.Tau * i / Slices;
        return new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
    }
}
