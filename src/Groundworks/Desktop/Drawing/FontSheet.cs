using System.Runtime.InteropServices;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// One texture that holds every rasterised size of the typeface and a white patch the shapes are
/// drawn with, so a screen of plates, buttons and text draws from a single texture: the draw batch
/// is never split where a label follows its plate. Atlases are laid in rows as they are first
/// needed; the texture is made again each time one is added, which happens a few times a run, from the
/// old one read back: no copy of the sheet is kept in memory between.
/// </summary>
internal sealed unsafe class FontSheet : IDisposable
{
    const int Width = 4096;
    const int MaxHeight = 8192;

    /// <summary>Empty texels between atlases, so filtering at a glyph's edge never reaches a neighbour.</summary>
    const int Gap = 2;

    /// <summary>The white patch; shapes sample its middle, well clear of its edges.</summary>
    const int Patch = 8;

    static readonly Rectangle ShapesArea = new(Patch / 2 - 1, Patch / 2 - 1, 2, 2);

    // Two bytes a texel, grey then alpha, as the atlases are made; empty texels are white and clear.
    const int TexelBytes = 2;

    int height, rowX, rowY = Patch + Gap, rowHeight;
    Texture2D texture;
    (Texture2D Texture, Rectangle Area)? shapesBefore;

    public Texture2D Texture => texture;

    /// <summary>
    /// Copies a grey-and-alpha atlas image into the sheet and uploads it; false, with the sheet as it
    /// was, when the atlas does not fit (then the font keeps its own texture).
    /// </summary>
    public bool TryAdd(Image atlas, out int left, out int top)
    {
        left = top = 0;
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Width > Width) return false;
        if (rowX + atlas.Width > Width)
        {
            rowX = 0;
            rowY += rowHeight + Gap;
            rowHeight = 0;
        }
        if (rowY + atlas.Height > MaxHeight) return false;
        left = rowX;
        top = rowY;
        int rows = Math.Max(height, rowY + atlas.Height);
        int bytes = Width * rows * TexelBytes;
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var texels = new Span<byte>(buffer, bytes);
            Fill(texels);
            var source = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * TexelBytes);
            for (int y = 0; y < atlas.Height; y++)
                source.Slice(y * atlas.Width * TexelBytes, atlas.Width * TexelBytes).CopyTo(texels[(((top + y) * Width + left) * TexelBytes)..]);
            Upload(texels, rows);
        }
        finally
        {
            // Given back at once: the sheet's memory is the texture's.
            NativeMemory.Free(buffer);
        }
        rowX += atlas.Width + Gap;
        rowHeight = Math.Max(rowHeight, atlas.Height);
        return true;
    }

    /// <summary>The sheet so far, read back from its texture, and below it empty texels; the white patch on the first.</summary>
    void Fill(Span<byte> texels)
    {
        // Empty texels: white, so a filtered edge fades the letter's own colour out, as in its own atlas.
        for (int i = 0; i < texels.Length; i += TexelBytes)
        {
            texels[i] = 255;
            texels[i + 1] = 0;
        }
        // Letters drawn earlier this frame still point at the old texture: draw them before it is read and goes.
        Rlgl.DrawRenderBatchActive();
        if (texture.Id == 0)
        {
            for (int y = 0; y < Patch; y++)
                for (int x = 0; x < Patch; x++)
                    texels[(y * Width + x) * TexelBytes + 1] = 255;
            return;
        }
        var before = Rlgl.ReadTexturePixels(texture.Id, Width, height, PixelFormat.UncompressedGrayAlpha);
        new ReadOnlySpan<byte>(before, Width * height * TexelBytes).CopyTo(texels);
        Raylib.MemFree(before);
    }

    void Upload(Span<byte> texels, int rows)
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = Width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        height = rows;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        shapesBefore ??= (Raylib.GetShapesTexture(), Raylib.GetShapesTextureRectangle());
        Raylib.SetShapesTexture(texture, ShapesArea);
    }

    public void Dispose()
    {
        if (shapesBefore is { } before) Raylib.SetShapesTexture(before.Texture, before.Area);
        shapesBefore = null;
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
