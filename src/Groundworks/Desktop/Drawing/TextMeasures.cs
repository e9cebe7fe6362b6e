using System.Numerics;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// How big a text comes out in a font at a size, remembered: most labels say the same thing frame
/// after frame, and measuring walks every letter. A clock makes a new text a second, so once the
/// list grows long it is forgotten and begun again.
/// </summary>
internal sealed unsafe class TextMeasures
{
    const int Most = 1024;

    readonly record struct Key(string Text, float Size, float Spacing, int LineSpacing, uint Texture, int BaseSize);

    // Made at its full size, so filling it never grows it mid-frame.
    readonly Dictionary<Key, Vector2> known = new(Most);

    /// <summary>The size of <paramref name="text"/>, whose zero-terminated UTF-8 is <paramref name="utf8"/>; lines <paramref name="lineSpacing"/> pixels apart.</summary>
    public Vector2 Measure(Font font, string text, byte* utf8, float size, float spacing, int lineSpacing)
    {
        var key = new Key(text, size, spacing, lineSpacing, font.Texture.Id, font.BaseSize);
        if (known.TryGetValue(key, out var measured)) return measured;
        if (known.Count >= Most) known.Clear();
        Raylib.SetTextLineSpacing(lineSpacing);
        measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing);
        known[key] = measured;
        return measured;
    }
}
