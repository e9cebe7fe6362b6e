/*
 * Holds a colour as four immutable floats, so blending, tinting and changing alpha each return a
 * new value. No operation clamps its channels, so inputs outside 0..1 carry through to the result.
 */
namespace Groundworks.Engine.Rendering;

/// <summary>A colour in linear 0..1 channels with alpha, and the site's own palette.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// FromHex splits the bytes and divides each by 255: 0xF5B800 gives R 245/255 = 0.961, G
    /// 184/255 = 0.722, B 0, with alpha 1.
    /// </summary>
    public static readonly Color SafetyYellow = FromHex(0xF5B800);
    public static readonly Color ConeOrange = FromHex(0xF0641E);
    public static readonly Color ConcreteGrey = FromHex(0xA9AAA6);
    public static readonly Color AsphaltGrey = FromHex(0x4C4F53);
    public static readonly Color SteelGrey = FromHex(0x6F7882);
    public static readonly Color SandBrown = FromHex(0xC9A063);
    public static readonly Color GrassGreen = FromHex(0x6A9E45);
    public static readonly Color WaterBlue = FromHex(0x3A82C4);
    public static readonly Color SkyBlue = FromHex(0x6FA9E0);
    public static readonly Color HazeWhite = FromHex(0xDCE8F0);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha blends like the other channels. t is not clamped: 0 gives a, 1 gives b, and values
    /// beyond extrapolate, so ParticleSystem.GetParticle clamps its t first.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Channel by channel: a tint.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
