using System.Diagnostics;
using System.Numerics;
using Groundworks.Desktop.Drawing;
using Raylib_cs;

namespace Groundworks.Bench;

/// <summary>
/// The yardstick for a view's frame rate: the plainest raylib frame that makes the same draw calls
/// with the same triangles, in the same window. The meshes are bands of raylib's own plane, side by
/// side, seen from straight above with raylib's default material, so together they cover the window
/// once, as a view's ground and sky do; over them go the very calls the view's screen layer made
/// (<see cref="ScreenCalls"/>). Nothing else is drawn and nothing is stepped.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    readonly Mesh mesh;
    readonly Material material;
    readonly Camera3D camera = new(new Vector3(0f, 10f, 0f), Vector3.Zero, -Vector3.UnitZ, 9f, CameraProjection.Orthographic);
    readonly Matrix4x4[] where;
    readonly ScreenCalls.Call[] screenCalls;

    public BareLoop(int drawCalls, int triangles, ScreenCalls.Call[] screenCalls)
    {
        this.screenCalls = screenCalls;
        drawCalls = Math.Max(drawCalls, 1);
        // A plane of n x 1 squares has 2n triangles.
        int squares = Math.Max(1, (int)Math.Round(triangles / (2.0 * drawCalls)));
        float depth = 9f / drawCalls;
        mesh = Raylib.GenMeshPlane(16f, depth, squares, 1);
        material = Raylib.LoadMaterialDefault();
        where = new Matrix4x4[drawCalls];
        for (int i = 0; i < drawCalls; i++)
            where[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0f, 0f, -4.5f + depth * (i + 0.5f)));
        DrawCalls = drawCalls;
        Triangles = drawCalls * mesh.TriangleCount;
    }

    public int DrawCalls { get; }

    public int Triangles { get; }

    /// <summary>Frames a second over <paramref name="frames"/> frames.</summary>
    public double FramesPerSecond(int frames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++) Frame();
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    // Unloading the default material frees its maps and leaves raylib's default shader and texture be.
    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(material);
    }

    void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < where.Length; i++) Raylib.DrawMesh(mesh, material, where[i]);
        Raylib.EndMode3D();
        ScreenCalls.Replay(screenCalls);
        Raylib.EndDrawing();
    }
}
