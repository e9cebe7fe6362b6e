using System.Numerics;
using Groundworks.Desktop.Display;
using Groundworks.Engine.Rendering;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Draws the 3D view of the main camera: the sky, the merged static scenery, every other mesh one by
/// one, see-through meshes back to front, then particles. The camera's own matrices are handed to
/// raylib, so what is drawn and what the pointer picks agree exactly.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    static readonly Engine.Rendering.Material NoPattern = new();

    readonly ShapeMeshes shapes = new();
    readonly LitShader shader = new();
    readonly StaticBatches statics = new();
    readonly ParticleDrawer particles = new();
    readonly List<MeshRenderer> seeThrough = new();
    readonly Raylib_cs.Material material;
    readonly Comparison<MeshRenderer> backToFront;
    readonly DrawDetail detail;
    Vector3 eye;

    public SceneDrawer(DrawDetail detail)
    {
        this.detail = detail;
        backToFront = BackToFront;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public bool ShaderCompiled => shader.Compiled;

    /// <summary>Draw calls of the last frame, for the frame-rate log.</summary>
    public int DrawCalls { get; private set; }

    public void Draw()
    {
        DrawCalls = 0;
        var camera = Camera.Main;
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibColor.From(Color.AsphaltGrey));
            return;
        }
        if (RenderWorld.StaticVersion != statics.BuiltVersion)
            statics.Rebuild(RenderWorld.Meshes, shapes, RenderWorld.StaticVersion);

        DrawSky(camera);
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        var frustum = new Frustum(view * projection);
        eye = camera.Transform.Position;

        Raylib.BeginMode3D(new Camera3D(eye, eye + camera.Transform.Forward, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RaylibMatrix.FromNumerics(projection));
        Rlgl.SetMatrixModelView(RaylibMatrix.FromNumerics(view));
        // Our world is left-handed (+z forward, +x right); seen through a right-handed view every
        // triangle's winding flips, so the faces to skip are the front-wound ones.
        Rlgl.SetCullFace(0);
        shader.SetFrame(camera, Sun.Active);

        SetColor(Color.White);
        shader.SetPattern(NoPattern);
        foreach (var batch in statics.Batches)
        {
            if (!frustum.MayContainBox(batch.Min, batch.Max)) continue;
            if (batch.IsDetail && DistanceToBox(eye, batch.Min, batch.Max) > detail.SmallThingsDistance) continue;
            Raylib.DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
            DrawCalls++;
        }

        seeThrough.Clear();
        var meshes = RenderWorld.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.IsVisible || StaticBatches.IsBatched(r) || !InView(r, frustum)) continue;
            if (r.Color.A < 0.999f) seeThrough.Add(r);
            else DrawOne(r);
        }
        seeThrough.Sort(backToFront);
        foreach (var r in seeThrough) DrawOne(r);

        particles.Draw(camera, detail.ParticleStep);
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        statics.Dispose();
        particles.Dispose();
        shader.Dispose();
        shapes.Dispose();
    }

    void DrawOne(MeshRenderer r)
    {
        SetColor(r.Color);
        shader.SetPattern(r.Material);
        Raylib.DrawMesh(shapes.Mesh(r.Shape), material, RaylibMatrix.FromNumerics(r.Transform.LocalToWorld));
        DrawCalls++;
    }

    void SetColor(Color c) => material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(c);

    static bool InView(MeshRenderer r, in Frustum frustum)
    {
        var m = r.Transform.LocalToWorld;
        return frustum.MayContainSphere(new Vector3(m.M41, m.M42, m.M43), StaticBatches.Radius(m));
    }

    static float DistanceToBox(Vector3 point, Vector3 min, Vector3 max) => Vector3.Distance(point, Vector3.Clamp(point, min, max));

    int BackToFront(MeshRenderer a, MeshRenderer b)
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        float da = Vector3.DistanceSquared(a.Transform.Position, eye);
        float db = Vector3.DistanceSquared(b.Transform.Position, eye);
        return db.CompareTo(da);
    }

    /// <summary>A gradient from the sky colour overhead to the background colour at the horizon.</summary>
    static void DrawSky(Camera camera)
    {
        var horizonColor = RaylibColor.From(camera.BackgroundColor);
        Raylib.ClearBackground(horizonColor);
        if (!camera.ShowSky) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        float horizonY;
        if (flat.LengthSquared() < 1e-6f) horizonY = forward.Y > 0f ? height : 0f;
        else
        {
            var far = camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClip * 0.9f;
            horizonY = Math.Clamp(camera.WorldToScreen(far).Y, 0f, height);
        }
        if (horizonY < 1f) return;
        Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonY), RaylibColor.From(camera.SkyColor), horizonColor);
    }
}
