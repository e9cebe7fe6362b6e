using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Puts a mesh built in memory on the graphics card and lets its memory copy of the corners go: the
/// game only draws its meshes, which reads the card's buffers, and a software renderer keeps a copy of
/// its own besides. The indices stay: drawing looks at them to tell an indexed mesh from a plain one.
/// </summary>
internal static unsafe class MeshUpload
{
    public static void ToCard(ref Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Free(ref mesh.Vertices);
        Free(ref mesh.Normals);
        Free(ref mesh.TexCoords);
        Free(ref mesh.Colors);
    }

    static void Free<T>(ref T* data) where T : unmanaged
    {
        Raylib.MemFree(data);
        data = null;
    }
}
