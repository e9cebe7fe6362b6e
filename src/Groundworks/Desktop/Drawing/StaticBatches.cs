using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;
using Material = Groundworks.Engine.Rendering.Material;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Static scenery merged into a few big meshes, one per 100 m square of the site (and per pattern
/// material, for striped and checked scenery), with each shape's colour baked into its vertices: a
/// whole site in a handful of draw calls, and squares out of view skipped.
/// Small things (cones, kerbs, posts) go in meshes of their own that are left out beyond
/// <see cref="DetailDistance"/>, where they would be a few pixels in the haze: the software renderer
/// pays for every triangle, seen or not.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    /// <param name="Pattern">The pattern material its pieces share; null for plain scenery.</param>
    public readonly record struct Batch(Mesh Mesh, Vector3 Min, Vector3 Max, bool IsDetail, Material? Pattern);

    sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Vector2> TexCoords = new();
        public readonly List<Raylib_cs.Color> Colors = new();
        public readonly List<ushort> Indices = new();
        public Material? Pattern;
        public Vector3 Min = new(float.PositiveInfinity);
        public Vector3 Max = new(float.NegativeInfinity);
        public bool IsDetail;
    }

    const float CellSize = 100f;
    // Corners are indexed with 16 bits.
    const int MaxVerticesPerMesh = ushort.MaxValue + 1;

    /// <summary>Things less than this far from their centre to their corners count as small.</summary>
    const float SmallRadius = 1.2f;

    public const float DetailDistance = 250f;

    readonly List<Batch> batches = new();

    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>The scenery version these batches were built from; -1 before the first build.</summary>
    public int BuiltVersion { get; private set; } = -1;

    /// <summary>Drawn in a batch rather than one by one.</summary>
    public static bool IsBatched(MeshRenderer r) => r.IsStatic && r.IsVisible && r.Color.A >= 0.999f;

    public void Rebuild(IReadOnlyList<MeshRenderer> renderers, ShapeMeshes shapes, int version)
    {
        Unload();
        BuiltVersion = version;
        var cells = new Dictionary<(int, int, bool, Material?), Builder>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsBatched(r)) continue;
            var world = r.Transform.LocalToWorld;
            bool small = Radius(world) < SmallRadius;
            var pattern = IsShaded(r.Material) ? r.Material : null;
            var key = ((int)MathF.Floor(world.M41 / CellSize), (int)MathF.Floor(world.M43 / CellSize), small, pattern);
            if (!cells.TryGetValue(key, out var builder)) cells[key] = builder = new Builder { IsDetail = small, Pattern = pattern };
            var geometry = r.Material.Pattern == TexturePattern.Meadow ? MeadowGround.Grid : shapes.Geometry(r.Shape);
            if (builder.Positions.Count + geometry.Positions.Count > MaxVerticesPerMesh)
            {
                Upload(builder);
                cells[key] = builder = new Builder { IsDetail = small, Pattern = pattern };
            }
            if (r.Material.Pattern == TexturePattern.Meadow) Append(builder, geometry, world, p => MeadowGround.ColorAt(p, r.Color, r.Material.PatternColor));
            else
            {
                var color = RaylibColor.From(r.Color);
                Append(builder, geometry, world, _ => color);
            }
        }
        foreach (var builder in cells.Values) Upload(builder);
    }

    public void Dispose() => Unload();

    /// <summary>Drawn by the patterned shader, pixel by pixel; a meadow is baked into its corners instead.</summary>
    public static bool IsShaded(Material m) => m.Pattern is TexturePattern.Stripes or TexturePattern.Checker;

    /// <summary>Half the diagonal of a unit shape under this transform.</summary>
    public static float Radius(in Matrix4x4 world) =>
        0.5f * MathF.Sqrt(new Vector3(world.M11, world.M12, world.M13).LengthSquared()
            + new Vector3(world.M21, world.M22, world.M23).LengthSquared()
            + new Vector3(world.M31, world.M32, world.M33).LengthSquared());

    void Unload()
    {
        foreach (var batch in batches) Raylib.UnloadMesh(batch.Mesh);
        batches.Clear();
    }

    static void Append(Builder builder, ShapeGeometry shape, Matrix4x4 toWorld, Func<Vector3, Raylib_cs.Color> colorAt)
    {
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int first = builder.Positions.Count;
        foreach (ushort index in shape.Indices) builder.Indices.Add((ushort)(first + index));
        for (int k = 0; k < shape.Positions.Count; k++)
        {
            var p = Vector3.Transform(shape.Positions[k], toWorld);
            var n = Vector3.TransformNormal(shape.Normals[k], normalMatrix);
            builder.Positions.Add(p);
            builder.Normals.Add(Vector3.Normalize(n));
            builder.TexCoords.Add(shape.TexCoords[k]);
            builder.Colors.Add(colorAt(p));
            builder.Min = Vector3.Min(builder.Min, p);
            builder.Max = Vector3.Max(builder.Max, p);
        }
    }

    void Upload(Builder builder)
    {
        int n = builder.Positions.Count;
        if (n == 0) return;
        var mesh = new Mesh { VertexCount = n, TriangleCount = builder.Indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var indices = (ushort*)mesh.Indices;
        for (int i = 0; i < builder.Indices.Count; i++) indices[i] = builder.Indices[i];
        var positions = (Vector3*)mesh.Vertices;
        var normals = (Vector3*)mesh.Normals;
        var colors = (Raylib_cs.Color*)mesh.Colors;
        var uvs = (Vector2*)mesh.TexCoords;
        for (int i = 0; i < n; i++)
        {
            positions[i] = builder.Positions[i];
            normals[i] = builder.Normals[i];
            uvs[i] = builder.TexCoords[i];
            colors[i] = builder.Colors[i];
        }
        MeshUpload.ToCard(ref mesh);
        batches.Add(new Batch(mesh, builder.Min, builder.Max, builder.IsDetail, builder.Pattern));
    }
}
