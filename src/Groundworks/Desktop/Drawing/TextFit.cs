using System.Numerics;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// How a label's text comes out in its box: measured in the font it is drawn with, and drawn smaller
/// to fit when it is wider than the box. It needs the letters' shapes only, so a layout can be measured
/// without a window.
/// </summary>
internal sealed unsafe class TextFit
{
    readonly FontAtlas fonts;
    readonly TextMeasures measures = new();

    public TextFit(FontAtlas fonts) => this.fonts = fonts;

    /// <summary>The size a text is drawn at, with the letters' spacing and line gap that go with it.</summary>
    public readonly record struct Fitted(float PixelSize, float Spacing, int LineSpacing, Vector2 Size);

    /// <summary>
    /// The text (whose zero-terminated UTF-8 is <paramref name="utf8"/>) at <paramref name="pixelSize"/>,
    /// shrunk to <paramref name="boxWidth"/> pixels when it is wider.
    /// </summary>
    public Fitted Fit(string text, byte* utf8, float pixelSize, float boxWidth)
    {
        int lineSpacing = (int)(pixelSize * 0.2f);
        var size = Measure(text, utf8, pixelSize, lineSpacing);
        if (size.X > boxWidth && boxWidth >= 1f)
        {
            pixelSize *= boxWidth / size.X;
            size = Measure(text, utf8, pixelSize, lineSpacing);
        }
        return new Fitted(pixelSize, SpacingAt(pixelSize), lineSpacing, size);
    }

    /// <summary>The pixels a text takes at <paramref name="pixelSize"/>, before any fitting.</summary>
    public Vector2 Measure(string text, float pixelSize)
    {
        fixed (byte* utf8 = fonts.Utf8(text))
            return Measure(text, utf8, pixelSize, (int)(pixelSize * 0.2f));
    }

    /// <summary>Raylib's own font is set tight; the game's typeface is spaced as designed.</summary>
    float SpacingAt(float pixelSize) => fonts.HasOwnFont ? 0f : pixelSize / 10f;

    Vector2 Measure(string text, byte* utf8, float pixelSize, int lineSpacing)
    {
        Font font = fonts.Shapes(pixelSize);
        return measures.Measure(font, text, utf8, pixelSize, SpacingAt(pixelSize), lineSpacing);
    }
}
