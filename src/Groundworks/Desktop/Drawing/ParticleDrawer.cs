using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// Every live particle as a soft round puff facing the camera, all in one batch of quads with one
/// small generated texture. Drawn after the solid scene, without writing depth, so puffs blend.
/// </summary>
internal sealed class ParticleDrawer : IDisposable
{
    readonly Texture2D puff;
    readonly List<ParticleSystem> ordered = new();
    readonly Comparison<ParticleSystem> bySortingOrder = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    public ParticleDrawer()
    {
        var image = Raylib.GenImageGradientRadial(32, 32, 0.35f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        puff = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(puff, TextureFilter.Bilinear);
    }

    /// <summary>Draws every <paramref name="step"/>-th live particle of each system (1: all of them); the puffs drawn, two triangles each, one draw.</summary>
    public int Draw(Camera camera, int step)
    {
        ordered.Clear();
        var systems = RenderWorld.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is { IsVisible: true, AliveCount: > 0 } system) ordered.Add(system);
        if (ordered.Count == 0) return 0;
        ordered.Sort(bySortingOrder);

        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        int drawn = 0;
        foreach (var system in ordered)
        {
            for (int i = 0; i < system.AliveCount; i += step)
            {
                drawn++;
                system.GetParticle(i, out var p, out float size, out var color);
                var c = RaylibColor.From(color);
                var r = right * (size / 2f);
                var u = up * (size / 2f);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Corner(p - r + u, 0f, 0f);
                Corner(p - r - u, 0f, 1f);
                Corner(p + r - u, 1f, 1f);
                Corner(p + r + u, 1f, 0f);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        return drawn;
    }

    public void Dispose() => Raylib.UnloadTexture(puff);

    /// <summary>One corner of a textured quad in the open batch.</summary>
    public static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
