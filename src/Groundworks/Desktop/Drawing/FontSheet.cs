using System.Runtime.InteropServices;
using Raylib_cs;

namespace Groundworks.Desktop.Drawing;

/// <summary>
/// One texture that holds every rasterised size of the typeface and a white patch the shapes are
/// drawn with, so a screen of plates, buttons and text draws from a single texture: the draw batch
/// is never split where a label follows its plate. Atlases are laid in rows as they are first
/// needed. The sheet grows by bands of rows, at least doubling: an atlas that fits in the rows already
/// on the graphics card is copied into them alone, and only a grown sheet is uploaded whole
/// (re-uploading it for every size cost the frame that first drew a menu some 30 ms).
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
    byte[] texels = [];
    int height, rowX, rowY, rowHeight;
    Texture2D texture;
    (Texture2D Texture, Rectangle Area)? shapesBefore;

    public FontSheet()
    {
        Grow(Patch);
        for (int y = 0; y < Patch; y++)
            for (int x = 0; x < Patch; x++)
                texels[(y * Width + x) * 2 + 1] = 255;
        rowX = 0;
        rowY = Patch + Gap;
        rowHeight = 0;
    }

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
        Grow(rowY + atlas.Height);
        var source = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        for (int y = 0; y < atlas.Height; y++)
            source.Slice(y * atlas.Width * 2, atlas.Width * 2).CopyTo(texels.AsSpan(((top + y) * Width + left) * 2));
        rowX += atlas.Width + Gap;
        rowHeight = Math.Max(rowHeight, atlas.Height);
        if (texture.Id != 0 && texture.Height == height) UploadRows(top, atlas.Height);
        else Upload();
        return true;
    }

    void Grow(int rows)
    {
        if (rows <= height) return;
        // At least doubled, so a run grows it a few times at most: each growth uploads it whole.
        rows = Math.Min(MaxHeight, Math.Max((rows + Band - 1) / Band * Band, 2 * height));
        var grown = new byte[Width * rows * 2];
        texels.CopyTo(grown, 0);
        // Empty texels: white, so a filtered edge fades the letter's own colour out, as in its own atlas.
        MemoryMarshal.Cast<byte, ushort>(grown.AsSpan(texels.Length)).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        texels = grown;
        height = rows;
    }

    /// <summary>Rows that were empty on the card: letters drawn from it this frame stay where they were.</summary>
    void UploadRows(int top, int rows)
    {
        fixed (byte* data = texels)
            Raylib.UpdateTextureRec(texture, new Rectangle(0, top, Width, rows), data + top * Width * 2);
    }

    void Upload()
    {
        // Letters drawn earlier this frame still point at the old texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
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
