using System.Runtime.InteropServices;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// One texture that holds every rasterised size of the typeface and a white patch the shapes are
/// drawn with, so a screen of plates, buttons and text draws from a single texture: the draw batch
/// is never split where a label follows its plate. Atlases are laid in rows as they are first
/// needed. An atlas that fits in the rows already on the graphics card is copied into them alone; the
/// sheet grows by bands of rows, at least doubling, made again from the old texture read back (uploading
/// it whole for every size cost the frame that first drew a menu some 30 ms). No copy of the sheet is
/// kept in memory: its memory is the texture's.
/// </summary>
internal sealed unsafe class FontSheet : IDisposable
{
    const int Width = 4096;
    const int MaxHeight = 8192;

    /// <summary>Empty texels between atlases, so filtering at a glyph's edge never reaches a neighbour.</summary>
    const int Gap = 2;

    /// <summary>The white patch; shapes sample its middle, well clear of its edges.</summary>
    const int Patch = 8;

    /// <summary>Rows the sheet grows by: a few atlases' worth, 4 MB of texels.</summary>
    const int Band = 512;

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
        if (texture.Id != 0 && rowY + atlas.Height <= height)
            // Rows that were empty on the card: letters drawn from it this frame stay where they were.
            Raylib.UpdateTextureRec(texture, new Rectangle(left, top, atlas.Width, atlas.Height), atlas.Data);
        else
            Grow(atlas, left, top);
        rowX += atlas.Width + Gap;
        rowHeight = Math.Max(rowHeight, atlas.Height);
        return true;
    }

    /// <summary>The sheet made again with room for the atlas and more: at least doubled, so a run grows it a few times at most.</summary>
    void Grow(Image atlas, int left, int top)
    {
        int needed = top + atlas.Height;
        int rows = Math.Min(MaxHeight, Math.Max((needed + Band - 1) / Band * Band, 2 * height));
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
            NativeMemory.Free(buffer);
        }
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
