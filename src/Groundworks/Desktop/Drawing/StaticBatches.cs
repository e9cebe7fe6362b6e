using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Static scenery merged into a few big meshes, one per 100 m square of the site, with each shape's
/// colour baked into its vertices: a whole site in a handful of draw calls, and squares out of view skipped.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    public readonly record struct Batch(Mesh Mesh, Vector3 Min, Vector3 Max);

    sealed class Builder
    {
        public readonly List<Vector3> Positions = new();
        public readonly List<Vector3> Normals = new();
        public readonly List<Raylib_cs.Color> Colors = new();
        public Vector3 Min = new(float.PositiveInfinity);
        public Vector3 Max = new(float.NegativeInfinity);
    }

    const float CellSize = 100f;
    const int MaxVerticesPerMesh = 240_000;

    readonly List<Batch> batches = new();

    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>The scenery version these batches were built from; -1 before the first build.</summary>
    public int BuiltVersion { get; private set; } = -1;

    /// <summary>Drawn in a batch rather than one by one.</summary>
    public static bool IsBatched(MeshRenderer r) =>
        r.IsStatic && r.IsVisible && r.Material.Pattern == TexturePattern.None && r.Color.A >= 0.999f;

    public void Rebuild(IReadOnlyList<MeshRenderer> renderers, ShapeMeshes shapes, int version)
    {
        Unload();
        BuiltVersion = version;
        var cells = new Dictionary<(int, int), Builder>();
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!IsBatched(r)) continue;
            var world = r.Transform.LocalToWorld;
            var key = ((int)MathF.Floor(world.M41 / CellSize), (int)MathF.Floor(world.M43 / CellSize));
            if (!cells.TryGetValue(key, out var builder)) cells[key] = builder = new Builder();
            if (builder.Positions.Count > MaxVerticesPerMesh)
            {
                Upload(builder);
                cells[key] = builder = new Builder();
            }
            var color = RaylibColor.From(r.Color);
            foreach (var part in shapes.For(r.Shape)) Append(builder, part, part.Fit * world, color);
        }
        foreach (var builder in cells.Values) Upload(builder);
    }

    public void Dispose() => Unload();

    void Unload()
    {
        foreach (var batch in batches) Raylib.UnloadMesh(batch.Mesh);
        batches.Clear();
    }

    static void Append(Builder builder, MeshPart part, Matrix4x4 toWorld, Raylib_cs.Color color)
    {
        Matrix4x4.Invert(toWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mesh = part.Mesh;
        int count = mesh.Indices == null ? mesh.VertexCount : mesh.TriangleCount * 3;
        for (int k = 0; k < count; k++)
        {
            int v = mesh.Indices == null ? k : mesh.Indices[k];
            var p = Vector3.Transform(new Vector3(mesh.Vertices[v * 3], mesh.Vertices[v * 3 + 1], mesh.Vertices[v * 3 + 2]), toWorld);
            var n = Vector3.TransformNormal(new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]), normalMatrix);
            builder.Positions.Add(p);
            builder.Normals.Add(Vector3.Normalize(n));
            builder.Colors.Add(color);
            builder.Min = Vector3.Min(builder.Min, p);
            builder.Max = Vector3.Max(builder.Max, p);
        }
    }

    void Upload(Builder builder)
    {
        int n = builder.Positions.Count;
        if (n == 0) return;
        var mesh = new Mesh { VertexCount = n, TriangleCount = n / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        var positions = (Vector3*)mesh.Vertices;
        var normals = (Vector3*)mesh.Normals;
        var colors = (Raylib_cs.Color*)mesh.Colors;
        for (int i = 0; i < n; i++)
        {
            positions[i] = builder.Positions[i];
            normals[i] = builder.Normals[i];
            colors[i] = builder.Colors[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        batches.Add(new Batch(mesh, builder.Min, builder.Max));
    }
}
