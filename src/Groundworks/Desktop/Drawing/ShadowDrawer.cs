using System.Numerics;
using Groundworks.Engine.Rendering;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The contact shadows: a soft dark patch with a fading edge on the surface under each, laid flat and
/// turned with its object, drawn over the opaque scene without writing depth, so they darken the
/// ground and never hide anything. They lie just over the site's surface: the ground is flat and
/// everything laid on it (roads, pads, markings) is less than 7 cm thick, so no ray need find it.
/// </summary>
internal sealed class ShadowDrawer : IDisposable
{
    /// <summary>Height over which a shadow pales and spreads to its faintest.</summary>
    const float FadeHeight = 14f;

    /// <summary>Darkness of a shadow right under its object, of 255.</summary>
    const byte Darkest = 150;

    /// <summary>Over the ground and the road markings on it, under anything that stands there.</summary>
    const float Surface = 0.08f;

    readonly Texture2D patch;

    public ShadowDrawer()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.15f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        patch = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(patch, TextureFilter.Bilinear);
    }

    /// <summary>Draws every shadow in view; how many it drew.</summary>
    public int Draw(in Frustum frustum)
    {
        var shadows = ContactShadow.All;
        int drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(patch.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            if (!shadow.IsActiveAndEnabled) continue;
            var transform = shadow.Transform;
            var centre = Vector3.Transform(shadow.Offset, transform.LocalToWorld);
            float height = MathF.Max(centre.Y - Surface, 0f);
            float rise = MathF.Min(height / FadeHeight, 1f);
            float spread = 1f + 0.5f * rise;
            var across = Flat(transform.Right) * (shadow.Footprint.X * 0.5f * spread * 1.25f);
            var along = Flat(transform.Forward) * (shadow.Footprint.Y * 0.5f * spread * 1.25f);
            var ground = new Vector3(centre.X, Surface, centre.Z);
            if (!frustum.MayContainSphere(ground, (across + along).Length())) continue;
            Rlgl.Color4ub(0, 0, 0, (byte)(Darkest * (1f - 0.8f * rise)));
            ParticleDrawer.Corner(ground - across - along, 0f, 0f);
            ParticleDrawer.Corner(ground - across + along, 0f, 1f);
            ParticleDrawer.Corner(ground + across + along, 1f, 1f);
            ParticleDrawer.Corner(ground + across - along, 1f, 0f);
            drawn++;
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return drawn;
    }

    public void Dispose() => Raylib.UnloadTexture(patch);

    /// <summary>The direction laid on the ground, kept a unit long; straight up or down gives along x.</summary>
    static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(flat);
    }
}
