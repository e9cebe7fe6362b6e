using System.Text;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The game's typeface, rasterised at a few sizes on first use. Text is drawn from the smallest
/// atlas at least as large as it needs, scaled down a little with bilinear filtering, so letters stay
/// crisp at 720p and at full screen alike. On a high-DPI window text is laid out in window units but
/// drawn in <see cref="PixelsPerUnit"/> times as many pixels, so its atlas is picked for those pixels.
/// Every size is copied into one <see cref="FontSheet"/>, which the shapes draw from too.
/// Without the font file it falls back to raylib's own font.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    readonly string? path;
    readonly Font?[] loaded = new Font?[Sizes.Length];
    readonly bool[] onSheet = new bool[Sizes.Length];
    FontSheet? sheet;
    readonly int[] codepoints;
    readonly byte[]? pathUtf8;
    // Every label's letters go through this one buffer: texts that change every second (the clock) make no garbage.
    byte[] scratch = new byte[256];

    public FontAtlas(string? fontPath)
    {
        path = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        if (path is not null) pathUtf8 = [.. Encoding.UTF8.GetBytes(path), 0];
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 160; c < 256; c++) points.Add(c);
        foreach (char c in "–—‘’“”•…←↑→↓✓✗€×÷°") points.Add(c);
        codepoints = points.ToArray();
    }

    public bool HasOwnFont => path is not null;

    /// <summary>The window's pixels to one unit of its layout: 1, or 2 on a doubled high-DPI screen.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Letters' line height in window units to the font and size to draw with.</summary>
    public Font For(float pixelSize)
    {
        if (pathUtf8 is null) return Raylib.GetFontDefault();
        float drawn = pixelSize * PixelsPerUnit;
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < drawn) i++;
        if (loaded[i] is { } font) return font;
        fixed (int* cps = codepoints)
        {
            fixed (byte* p = pathUtf8)
            {
                var made = Raylib.LoadFontEx((sbyte*)p, Sizes[i], cps, codepoints.Length);
                Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
                loaded[i] = made;
                PutOnSheet(i);
                return loaded[i]!.Value;
            }
        }
    }

    /// <summary>Moves a size's atlas into the shared sheet and points every size on it at the sheet's new texture.</summary>
    void PutOnSheet(int size)
    {
        sheet ??= new FontSheet();
        var font = loaded[size]!.Value;
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        bool added = sheet.TryAdd(atlas, out int left, out int top);
        Raylib.UnloadImage(atlas);
        if (!added) return;
        Raylib.UnloadTexture(font.Texture);
        for (int g = 0; g < font.GlyphCount; g++)
        {
            font.Recs[g].X += left;
            font.Recs[g].Y += top;
        }
        loaded[size] = font;
        onSheet[size] = true;
        for (int i = 0; i < loaded.Length; i++)
            if (onSheet[i] && loaded[i] is { } on) loaded[i] = on with { Texture = sheet.Texture };
    }

    /// <summary>
    /// Zero-terminated UTF-8 of a text, in a buffer the next call writes over: use it at once.
    /// Drawing a label allocates nothing, whatever it says.
    /// </summary>
    public byte[] Utf8(string text)
    {
        int longest = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (longest > scratch.Length) scratch = new byte[Math.Max(longest, scratch.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, scratch);
        scratch[length] = 0;
        return scratch;
    }

    public void Dispose()
    {
        for (int i = 0; i < loaded.Length; i++)
        {
            if (loaded[i] is not { } font) continue;
            if (onSheet[i])
            {
                // The sheet owns the texture; the glyphs and their places are the font's own.
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(font.Recs);
            }
            else Raylib.UnloadFont(font);
            loaded[i] = null;
            onSheet[i] = false;
        }
        sheet?.Dispose();
        sheet = null;
    }
}
