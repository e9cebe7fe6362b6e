using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The built-in shapes, generated once when the window opens. Raylib builds cylinders and cones
/// standing on the origin; each part carries the offset that centres it in the unit cube.
/// </summary>
internal sealed class ShapeMeshes : IDisposable
{
    readonly MeshPart[][] parts = new MeshPart[Enum.GetValues<MeshShape>().Length][];
    readonly List<Mesh> owned = new();

    public ShapeMeshes()
    {
        var halfDown = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        parts[(int)MeshShape.Box] = [new(Own(Raylib.GenMeshCube(1f, 1f, 1f)), Matrix4x4.Identity)];
        parts[(int)MeshShape.Cylinder] = [new(Own(Raylib.GenMeshCylinder(0.5f, 1f, 24)), halfDown)];
        parts[(int)MeshShape.Cone] = [new(Own(Raylib.GenMeshCone(0.5f, 1f, 24)), halfDown)];
        parts[(int)MeshShape.Sphere] = [new(Own(Raylib.GenMeshSphere(0.5f, 14, 20)), Matrix4x4.Identity)];
        parts[(int)MeshShape.Plane] = [new(Own(Raylib.GenMeshPlane(1f, 1f, 1, 1)), Matrix4x4.Identity)];

        // A capsule 1 tall and 0.5 across: a 0.5 tall tube between two half-spheres.
        var tube = Own(Raylib.GenMeshCylinder(0.25f, 0.5f, 20));
        var cap = Own(Raylib.GenMeshSphere(0.25f, 10, 20));
        parts[(int)MeshShape.Capsule] =
        [
            new(tube, Matrix4x4.CreateTranslation(0f, -0.25f, 0f)),
            new(cap, Matrix4x4.CreateTranslation(0f, 0.25f, 0f)),
            new(cap, Matrix4x4.CreateTranslation(0f, -0.25f, 0f)),
        ];
    }

    public ReadOnlySpan<MeshPart> For(MeshShape shape) => parts[(int)shape];

    public void Dispose()
    {
        foreach (var mesh in owned) Raylib.UnloadMesh(mesh);
        owned.Clear();
    }

    Mesh Own(Mesh mesh)
    {
        owned.Add(mesh);
        return mesh;
    }
}
