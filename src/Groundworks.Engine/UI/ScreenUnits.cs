using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// The screen layer's coordinates: the window is always 6 units tall (y from -3 at the bottom to 3 at
/// the top) and 6 × aspect units wide, centred on (0, 0). Layouts are made for a 16:9 window; on a
/// wider or narrower one, elements anchored to an edge shift with that edge (see <see cref="ScreenAnchor"/>).
/// </summary>
public static class ScreenUnits
{
    public const float Height = 6f;

    /// <summary>The aspect layouts are designed for.</summary>
    public const float ReferenceAspect = 16f / 9f;

    public const float ReferenceWidth = Height * ReferenceAspect;

    public static float Width => Height * Screen.Aspect;

    public static float PixelsPerUnit => Screen.Height / Height;

    public static Vector2 ToPixels(Vector2 units)
    {
        float ppu = PixelsPerUnit;
        return new Vector2((units.X + Width / 2f) * ppu, (Height / 2f - units.Y) * ppu);
    }

    public static Vector2 ToUnits(Vector2 pixels)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(pixels.X / ppu - Width / 2f, Height / 2f - pixels.Y / ppu);
    }

    /// <summary>How far an element anchored to that edge moves sideways from where the layout put it.</summary>
    public static float EdgeOffset(ScreenEdge edge)
    {
        float half = (Width - ReferenceWidth) / 2f;
        return edge == ScreenEdge.Left ? -half : half;
    }
}
