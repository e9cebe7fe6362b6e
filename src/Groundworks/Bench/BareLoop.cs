using System.Diagnostics;
using System.Numerics;
using Groundworks.Desktop;
using Groundworks.Desktop.Drawing;
using Raylib_cs;

namespace Groundworks.Bench;

/// <summary>
/// The yardstick for a view's frame rate: the plainest raylib frame that makes the same draw calls
/// with the same triangles, in the same window. The meshes are bands of raylib's own plane, side by
/// side, seen from straight above with raylib's default material, so together they cover the window
/// once, as a view's ground and sky do; over them go the very calls the view's screen layer made
/// (<see cref="ScreenCalls"/>). Nothing else is drawn and nothing is stepped.
/// Naive, it makes the calls raylib's default way: blending on for the opaque meshes, the whole frame
/// handed to the renderer when it is shown. Tuned, it keeps the game's own state: the meshes drawn
/// without blending, and handed over before the screen layer where the game does so, so it is the
/// ceiling for the game's way of drawing the same work.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    readonly Mesh mesh;
    readonly Material material;
    readonly Camera3D camera = new(new Vector3(0f, 10f, 0f), Vector3.Zero, -Vector3.UnitZ, 9f, CameraProjection.Orthographic);
    readonly Matrix4x4[] where;
    readonly ScreenCalls.Call[] screenCalls;
    readonly bool tuned;

    public BareLoop(int drawCalls, int triangles, ScreenCalls.Call[] screenCalls, bool tuned)
    {
        this.screenCalls = screenCalls;
        this.tuned = tuned;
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

    /// <summary>
    /// Frames a second of a window cleared and shown, nothing drawn: what the renderer and the window
    /// can do at all, the ceiling over every view.
    /// </summary>
    public static double ClearAndSwapFramesPerSecond(int frames)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        return frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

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
        if (tuned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        for (int i = 0; i < where.Length; i++) Raylib.DrawMesh(mesh, material, where[i]);
        if (tuned) Rlgl.EnableColorBlend();
        Raylib.EndMode3D();
        if (tuned && DesktopWindow.HandsOverBefore(screenCalls.Length)) GlFlush.Now();
        ScreenCalls.Replay(screenCalls);
        Raylib.EndDrawing();
    }
}
