using System.Text;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// The game's typeface, rasterised at a few sizes on first use. Text is drawn from the smallest
/// atlas at least as large as it needs, scaled down a little with bilinear filtering, so letters stay
/// crisp at 720p and at full screen alike. On a high-DPI window text is laid out in window units but
/// drawn in <see cref="PixelsPerUnit"/> times as many pixels, so its atlas is picked for those pixels.
/// A size's letters are read from the file on the processor (<see cref="Shapes"/>, all that measuring
/// needs, so text is measured without a window) and go to the graphics card only when first drawn
/// (<see cref="For"/>): every size is copied into one <see cref="FontSheet"/>, which the shapes draw from too.
/// Without the font file it falls back to raylib's own font.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    /// <summary>Texels between the letters of an atlas, as raylib's own loading leaves.</summary>
    const int GlyphPadding = 4;

    readonly string? path;
    byte[]? fileData;
    readonly Font?[] loaded = new Font?[Sizes.Length];
    // A size's atlas image, read but not yet on the graphics card.
    readonly Image?[] waiting = new Image?[Sizes.Length];
    readonly bool[] uploaded = new bool[Sizes.Length];
    readonly bool[] onSheet = new bool[Sizes.Length];
    FontSheet? sheet;
    readonly int[] codepoints;
    // Every label's letters go through this one buffer: texts that change every second (the clock) make no garbage.
    byte[] scratch = new byte[256];

    /// <summary>The game's typeface, beside the program.</summary>
    public static string GameFont => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans-Bold.ttf");

    public FontAtlas(string? fontPath)
    {
        path = fontPath is not null && File.Exists(fontPath) ? fontPath : null;
        var points = new List<int>();
        for (int c = 32; c < 127; c++) points.Add(c);
        for (int c = 160; c < 256; c++) points.Add(c);
        foreach (char c in "–—‘’“”•…←↑→↓✓✗€×÷°") points.Add(c);
        codepoints = points.ToArray();
    }

    public bool HasOwnFont => path is not null;

    /// <summary>The window's pixels to one unit of its layout: 1, or 2 on a doubled high-DPI screen.</summary>
    public float PixelsPerUnit { get; set; } = 1f;

    /// <summary>Letters' line height in window units to the font and size to draw with, on the graphics card.</summary>
    public Font For(float pixelSize)
    {
        if (path is null) return Raylib.GetFontDefault();
        int i = SizeFor(pixelSize);
        Load(i);
        if (!uploaded[i]) Upload(i);
        return loaded[i]!.Value;
    }

    /// <summary>
    /// The font <see cref="For"/> gives, with the letters' shapes and places only: enough to measure a
    /// text, and loaded without a window. Without the font file it is raylib's own, which needs one.
    /// </summary>
    public Font Shapes(float pixelSize)
    {
        if (path is null) return Raylib.GetFontDefault();
        int i = SizeFor(pixelSize);
        Load(i);
        return loaded[i]!.Value;
    }

    int SizeFor(float pixelSize)
    {
        float drawn = pixelSize * PixelsPerUnit;
        int i = 0;
        while (i < Sizes.Length - 1 && Sizes[i] < drawn) i++;
        return i;
    }

    /// <summary>Reads a size's letters and lays them out in an atlas image, as raylib's own loading does, without the texture.</summary>
    void Load(int size)
    {
        if (loaded[size] is not null) return;
        fileData ??= File.ReadAllBytes(path!);
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, fileData.Length, Sizes[size], cps, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Sizes[size], GlyphPadding, 0);
            // The atlas is a power of two a side, often half empty: only the letters go to the sheet.
            float right = 0, bottom = 0;
            for (int g = 0; g < codepoints.Length; g++)
            {
                right = MathF.Max(right, recs[g].X + recs[g].Width);
                bottom = MathF.Max(bottom, recs[g].Y + recs[g].Height);
            }
            Raylib.ImageCrop(&atlas, new Rectangle(0, 0, MathF.Min(atlas.Width, right + GlyphPadding), MathF.Min(atlas.Height, bottom + GlyphPadding)));
            loaded[size] = new Font { BaseSize = Sizes[size], GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs };
            waiting[size] = atlas;
        }
    }

    /// <summary>Puts a size's atlas on the shared sheet (or, should it not fit, on a texture of its own) and points every size on the sheet at its new texture.</summary>
    void Upload(int size)
    {
        sheet ??= new FontSheet();
        var atlas = waiting[size]!.Value;
        waiting[size] = null;
        uploaded[size] = true;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(&atlas, PixelFormat.UncompressedGrayAlpha);
        var font = loaded[size]!.Value;
        if (sheet.TryAdd(atlas, out int left, out int top))
        {
            for (int g = 0; g < font.GlyphCount; g++)
            {
                font.Recs[g].X += left;
                font.Recs[g].Y += top;
            }
            onSheet[size] = true;
        }
        else
        {
            font.Texture = Raylib.LoadTextureFromImage(atlas);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        Raylib.UnloadImage(atlas);
        loaded[size] = font;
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
            if (waiting[i] is { } atlas) Raylib.UnloadImage(atlas);
            // The sheet owns its texture; the glyphs and their places are the font's own.
            if (uploaded[i] && !onSheet[i]) Raylib.UnloadTexture(font.Texture);
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
            loaded[i] = null;
            waiting[i] = null;
            uploaded[i] = false;
            onSheet[i] = false;
        }
        sheet?.Dispose();
        sheet = null;
    }
}
