using BigGustave;

namespace Groundworks.Tests.Startup;

/// <summary>
/// The red, green and blue of every pixel of a picture, row by row from the top: a PNG read, or written for
/// pictures the tests make, through a maintained PNG library rather than the window library that saved it.
/// </summary>
public sealed class PngPixels
{
    readonly byte[] rgb;

    PngPixels(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at a pixel as red, green, blue (alpha dropped).</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        int i = (y * Width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>A picture of <paramref name="rgb"/>: red, green and blue a pixel, row by row from the top.</summary>
    public static PngPixels FromRgb(int width, int height, byte[] rgb) => new(width, height, rgb);

    /// <summary>Writes <paramref name="rgb"/> (as <see cref="FromRgb"/> takes it) as a PNG.</summary>
    public static void Write(string path, int width, int height, byte[] rgb)
    {
        var builder = PngBuilder.Create(width, height, hasAlphaChannel: false);
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++, i += 3)
                builder.SetPixel(rgb[i], rgb[i + 1], rgb[i + 2], x, y);
        using var file = File.Create(path);
        builder.Save(file);
    }

    public static PngPixels Read(string path)
    {
        Png png;
        using (var file = File.OpenRead(path)) png = Png.Open(file);
        // Read once into a plain array: the library works each pixel out again on every call.
        var rgb = new byte[png.Width * png.Height * 3];
        for (int y = 0, i = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++, i += 3)
            {
                var pixel = png.GetPixel(x, y);
                (rgb[i], rgb[i + 1], rgb[i + 2]) = (pixel.R, pixel.G, pixel.B);
            }
        }
        return new PngPixels(png.Width, png.Height, rgb);
    }
}
