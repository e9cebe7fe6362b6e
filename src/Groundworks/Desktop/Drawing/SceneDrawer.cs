using System.Numerics;
using Groundworks.Desktop.Display;
using Groundworks.Engine.Rendering;
using Raylib_cs;
using Color = Groundworks.Engine.Rendering.Color;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Draws the 3D view of the main camera: the sky, the opaque meshes that move sorted by material
/// (copies of one shape in one colour in one instanced draw), the merged static scenery, the contact
/// shadows, see-through
/// meshes back to front, then particles. The camera's own matrices are handed to
/// raylib, so what is drawn and what the pointer picks agree exactly.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    /// <summary>
    /// An opaque mesh waiting for its turn: plain ones first, then by pattern; within those by shape
    /// and colour, so copies go together; each run front to back.
    /// </summary>
    readonly record struct Pending(MeshRenderer Renderer, int Group, MeshShape Shape, int Color, float Distance);

    readonly ShapeMeshes shapes = new();
    readonly LitShader plainShader = new(LitShader.Variant.Plain);
    readonly LitShader patternShader = new(LitShader.Variant.Patterned);
    readonly LitShader instancedShader = new(LitShader.Variant.Instanced);
    readonly GradientShader skyShader = new();
    readonly StaticBatches statics = new();
    readonly ParticleDrawer particles = new();
    readonly ShadowDrawer shadows = new();
    readonly List<Pending> opaque = new();
    readonly List<MeshRenderer> seeThrough = new();
    readonly Raylib_cs.Material plain;
    readonly Raylib_cs.Material patterned;
    readonly Raylib_cs.Material instanced;
    Matrix4x4[] copies = new Matrix4x4[64];
    readonly Comparison<MeshRenderer> backToFront;
    readonly Comparison<Pending> byMaterialThenNearest = ByMaterialThenNearest;
    readonly DrawDetail detail;
    Vector3 eye;

    public SceneDrawer(DrawDetail detail)
    {
        this.detail = detail;
        backToFront = BackToFront;
        plain = Raylib.LoadMaterialDefault();
        plain.Shader = plainShader.Shader;
        patterned = Raylib.LoadMaterialDefault();
        patterned.Shader = patternShader.Shader;
        instanced = Raylib.LoadMaterialDefault();
        instanced.Shader = instancedShader.Shader;
    }

    public bool ShaderCompiled => plainShader.Compiled && patternShader.Compiled && instancedShader.Compiled;

    /// <summary>Draw calls of the last frame, for the frame-rate log.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles handed to the GPU in the last frame's mesh and particle draws.</summary>
    public int Triangles { get; private set; }

    public void Draw()
    {
        DrawCalls = 0;
        Triangles = 0;
        var camera = Camera.Main;
        if (camera is null)
        {
            Raylib.ClearBackground(RaylibColor.From(Color.AsphaltGrey));
            return;
        }
        if (RenderWorld.StaticVersion != statics.BuiltVersion)
            statics.Rebuild(RenderWorld.Meshes, shapes, RenderWorld.StaticVersion);

        // Everything up to the see-through meshes is opaque: the software renderer skips reading
        // back the window for each pixel when blending is off, and the picture is the same.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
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
        plainShader.SetFrame(camera, Sun.Active);
        patternShader.SetFrame(camera, Sun.Active);
        instancedShader.SetFrame(camera, Sun.Active);

        opaque.Clear();
        seeThrough.Clear();
        var meshes = RenderWorld.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.IsVisible || StaticBatches.IsBatched(r) || !InView(r, frustum)) continue;
            if (r.Color.A < 0.999f) seeThrough.Add(r);
            else opaque.Add(new Pending(r, PatternGroup(r.Material), r.Shape, ColorKey(r.Color), Vector3.DistanceSquared(r.Transform.Position, eye)));
        }
        // The moving things first: they stand nearest the camera, and the depth test then spares the
        // ground and scenery behind them their shading.
        opaque.Sort(byMaterialThenNearest);
        DrawOpaque();
        DrawStatics(frustum);

        Rlgl.EnableColorBlend();
        int shadowed = shadows.Draw(frustum);
        if (shadowed > 0)
        {
            DrawCalls++;
            Triangles += 2 * shadowed;
        }
        seeThrough.Sort(backToFront);
        foreach (var r in seeThrough) DrawOne(r);

        int puffs = particles.Draw(camera, detail.ParticleStep);
        if (puffs > 0)
        {
            DrawCalls++;
            Triangles += 2 * puffs;
        }
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        statics.Dispose();
        particles.Dispose();
        shadows.Dispose();
        plainShader.Dispose();
        patternShader.Dispose();
        instancedShader.Dispose();
        skyShader.Dispose();
        shapes.Dispose();
    }

    void DrawStatics(in Frustum frustum)
    {
        // In the order they were built: markings lie flush on the road and win by being drawn after it.
        // Patterned scenery after the plain, as its one-by-one drawing had it.
        SetColor(plain, Color.White);
        SetColor(patterned, Color.White);
        var batches = statics.Batches;
        for (int pass = 0; pass < 2; pass++)
            for (int b = 0; b < batches.Count; b++)
            {
                var batch = batches[b];
                if ((batch.Pattern is null) != (pass == 0)) continue;
                if (!frustum.MayContainBox(batch.Min, batch.Max)) continue;
                if (batch.IsDetail && DistanceToBox(eye, batch.Min, batch.Max) > detail.SmallThingsDistance) continue;
                if (batch.Pattern is { } pattern) patternShader.SetPattern(pattern);
                Raylib.DrawMesh(batch.Mesh, batch.Pattern is null ? plain : patterned, Matrix4x4.Identity);
                DrawCalls++;
                Triangles += batch.Mesh.TriangleCount;
            }
    }

    /// <summary>Runs of plain copies in one instanced draw each; the rest one by one.</summary>
    void DrawOpaque()
    {
        int i = 0;
        while (i < opaque.Count)
        {
            var first = opaque[i];
            int end = i + 1;
            if (first.Group == 0)
                while (end < opaque.Count && opaque[end].Group == 0 && opaque[end].Shape == first.Shape && opaque[end].Color == first.Color) end++;
            if (end - i == 1)
            {
                DrawOne(first.Renderer);
                i = end;
                continue;
            }
            if (copies.Length < end - i) copies = new Matrix4x4[Math.Max(end - i, copies.Length * 2)];
            for (int k = i; k < end; k++) copies[k - i] = RaylibMatrix.FromNumerics(opaque[k].Renderer.Transform.LocalToWorld);
            SetColor(instanced, first.Renderer.Color);
            var mesh = shapes.Mesh(first.Shape);
            fixed (Matrix4x4* transforms = copies) Raylib.DrawMeshInstanced(mesh, instanced, transforms, end - i);
            DrawCalls++;
            Triangles += mesh.TriangleCount * (end - i);
            i = end;
        }
    }

    void DrawOne(MeshRenderer r)
    {
        var material = StaticBatches.IsShaded(r.Material) ? patterned : plain;
        SetColor(material, r.Color);
        patternShader.SetPattern(r.Material);
        var mesh = shapes.Mesh(r.Shape);
        Raylib.DrawMesh(mesh, material, RaylibMatrix.FromNumerics(r.Transform.LocalToWorld));
        DrawCalls++;
        Triangles += mesh.TriangleCount;
    }

    static void SetColor(Raylib_cs.Material material, Color c) => material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(c);

    /// <summary>0 for a plain surface; the same number for every draw of one pattern material.</summary>
    static int PatternGroup(Engine.Rendering.Material m) =>
        !StaticBatches.IsShaded(m) ? 0 : 1 + (System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(m) & 0x3FFFFFFF);

    static int ColorKey(Color c)
    {
        var bytes = RaylibColor.From(c);
        return bytes.R << 24 | bytes.G << 16 | bytes.B << 8 | bytes.A;
    }

    static int ByMaterialThenNearest(Pending a, Pending b)
    {
        if (a.Group != b.Group) return a.Group.CompareTo(b.Group);
        if (a.Shape != b.Shape) return ((int)a.Shape).CompareTo((int)b.Shape);
        if (a.Color != b.Color) return a.Color.CompareTo(b.Color);
        // Nearest first, so the depth test spares the pixels hidden behind them their shading.
        return a.Distance.CompareTo(b.Distance);
    }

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
    void DrawSky(Camera camera)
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
        Raylib.BeginShaderMode(skyShader.Shader);
        Raylib.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(horizonY), RaylibColor.From(camera.SkyColor), horizonColor);
        Raylib.EndShaderMode();
    }
}
