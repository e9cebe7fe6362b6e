/*
 * Keeps two forms of every MeshShape under the enum's value: the managed triangle lists and the
 * raylib mesh built from them. The constructor fills both arrays, the accessors only index them,
 * and Dispose unloads the meshes.
 */
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>The built-in shapes, generated and uploaded once when the window opens; the triangles stay at hand for merging scenery.</summary>
internal sealed unsafe class ShapeMeshes : IDisposable
{
    readonly ShapeGeometry[] geometry;
    readonly Mesh[] meshes;

    public ShapeMeshes()
    {
        var shapes = Enum.GetValues<MeshShape>();
        geometry = new ShapeGeometry[shapes.Length];
        meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes)
        {
            var g = ShapeGeometry.For(shape);
            // The enum value is the array index, so MeshShape must number its values from 0
            // without gaps.
            geometry[(int)shape] = g;
            meshes[(int)shape] = Upload(g);
        }
    }

    public Mesh Mesh(MeshShape shape) => meshes[(int)shape];

    public ShapeGeometry Geometry(MeshShape shape) => geometry[(int)shape];

    /// <summary>
    /// Mesh is a struct, so copies handed out earlier point at freed buffers after this.
    /// </summary>
    public void Dispose()
    {
        foreach (var mesh in meshes) Raylib.UnloadMesh(mesh);
    }

    static Mesh Upload(ShapeGeometry g)
    {
        int n = g.Positions.Count;
        // The Alloc calls size their buffers from these counts: a box has 24 corners and 36
        // indices, so 12 triangles.
        var mesh = new Mesh { VertexCount = n, TriangleCount = g.Indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var indices = (ushort*)mesh.Indices;
        for (int i = 0; i < g.Indices.Count; i++) indices[i] = g.Indices[i];
        // Raylib stores packed floats, which match the vector structs' layout.
        var positions = (System.Numerics.Vector3*)mesh.Vertices;
        var normals = (System.Numerics.Vector3*)mesh.Normals;
        var uvs = (System.Numerics.Vector2*)mesh.TexCoords;
        for (int i = 0; i < n; i++)
        {
            positions[i] = g.Positions[i];
            normals[i] = g.Normals[i];
            uvs[i] = g.TexCoords[i];
        }
        MeshUpload.ToCard(ref mesh);
        return mesh;
    }
}
