/*
 * Converts each channel separately, alpha included, without premultiplying.
 */
using Groundworks.Engine.Rendering;

namespace Groundworks.Desktop.Drawing;

/// <summary>Our float colours as raylib's bytes.</summary>
internal static class RaylibColor
{
    public static Raylib_cs.Color From(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping prevents byte overflow; adding 0.5 rounds to nearest, so 0.5 becomes 128.
    /// </summary>
    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
