using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// The screen layer's coordinates, centred on (0, 0) in the middle of the window, y up. Layouts are
/// made for a 16:9 window 6 units tall: whatever the window's shape, the layer shows at least
/// <see cref="MinWidth"/> × <see cref="ReferenceHeight"/> units, scaled to the window's smaller side.
/// A wide window is 6 units tall and wider; a tall one is 6.4 units wide and taller. Elements
/// anchored to an edge move with it (see <see cref="ScreenAnchor"/>).
/// Past <see cref="MaxWidth"/> × <see cref="MaxHeight"/> the layer keeps to a band across the
/// middle of the window, so that panels parked just off it stay out of sight.
/// </summary>
public static class ScreenUnits
{
    /// <summary>The height layouts are made for: y from -3 at the bottom to 3 at the top.</summary>
    public const float ReferenceHeight = 6f;

    /// <summary>The aspect layouts are designed for.</summary>
    public const float ReferenceAspect = 16f / 9f;

    public const float ReferenceWidth = ReferenceHeight * ReferenceAspect;

    /// <summary>The narrowest the layer gets: a panel (6.2 units) and the driving controls fit across it.</summary>
    public const float MinWidth = 6.4f;

    /// <summary>The widest the layer gets: a 32:9 window's width. Buttons parked at x ±20 stay hidden.</summary>
    public const float MaxWidth = ReferenceHeight * 32f / 9f;

    /// <summary>The tallest the layer gets. Panels parked at y 10 (4.2 units tall) stay hidden.</summary>
    public const float MaxHeight = 15f;

    /// <summary>The largest the layer gets: a cover this big hides the whole of it.</summary>
    public static readonly Vector2 MaxSize = new(MaxWidth, MaxHeight);

    /// <summary>The layer's width in units.</summary>
    public static float Width => Math.Min(MaxWidth, Math.Max(MinWidth, ReferenceHeight * Screen.Aspect));

    /// <summary>The layer's height in units.</summary>
    public static float Height => Math.Min(MaxHeight, Math.Max(ReferenceHeight, MinWidth / Screen.Aspect));

    public static float PixelsPerUnit => Math.Min(Screen.Width / Width, Screen.Height / Height);

    /// <summary>The part of the window the layer covers, in pixels from the top left: all of it unless the window is very wide or very tall.</summary>
    public static (Vector2 TopLeft, Vector2 Size) PixelArea
    {
        get
        {
            var size = new Vector2(Width, Height) * PixelsPerUnit;
            return ((new Vector2(Screen.Width, Screen.Height) - size) / 2f, size);
        }
    }

    public static Vector2 ToPixels(Vector2 units)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(Screen.Width / 2f + units.X * ppu, Screen.Height / 2f - units.Y * ppu);
    }

    public static Vector2 ToUnits(Vector2 pixels)
    {
        float ppu = PixelsPerUnit;
        return new Vector2((pixels.X - Screen.Width / 2f) / ppu, (Screen.Height / 2f - pixels.Y) / ppu);
    }

    /// <summary>True for a point (in units) on the layer; outside it, in a band's margins, nothing of the layer is drawn or hit.</summary>
    public static bool Covers(Vector2 units) => MathF.Abs(units.X) <= Width / 2f && MathF.Abs(units.Y) <= Height / 2f;

    /// <summary>How far an element anchored to those edges moves from where the layout put it.</summary>
    public static Vector2 EdgeOffset(ScreenEdge edges)
    {
        float sideways = (Width - ReferenceWidth) / 2f;
        float upwards = (Height - ReferenceHeight) / 2f;
        float x = (edges & ScreenEdge.Left) != 0 ? -sideways : (edges & ScreenEdge.Right) != 0 ? sideways : 0f;
        float y = (edges & ScreenEdge.Bottom) != 0 ? -upwards : (edges & ScreenEdge.Top) != 0 ? upwards : 0f;
        return new Vector2(x, y);
    }
}
