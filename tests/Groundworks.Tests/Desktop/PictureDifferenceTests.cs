using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>The reference pictures' comparison: a renderer's rounding passes, a changed patch of the picture does not.</summary>
public sealed class PictureDifferenceTests
{
    const int Width = 200, Height = 100;

    public static TheoryData<string, int, int, bool> Changes => new()
    {
        // what changed, how many pixels (a block from the corner), by how much in red, whether it still matches
        { "nothing", 0, 0, true },
        { "every pixel a rounding apart", Width * Height, PictureDifference.Tolerance, true },
        { "a speck the size of a blended edge", 20, 200, true },
        { "a small object moved", 200, 60, false },
        { "the whole sky's tint", Width * Height, 40, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_picture_matches_its_reference_only_while_its_changes_are_a_renderers_rounding(string change, int pixels, int by, bool matches)
    {
        var reference = Picture(0, 0);
        var drawn = Picture(pixels, by);

        var difference = PictureDifference.Between(reference, drawn)!;

        Assert.True(difference.Matches == matches, $"{change}: {difference}");
        Assert.Equal(by > PictureDifference.Tolerance ? pixels : 0, difference.Differing);
    }

    [Fact]
    public void Pictures_of_different_sizes_do_not_compare_and_a_written_map_reads_back_as_written()
    {
        Assert.Null(PictureDifference.Between(Picture(0, 0), PngPixels.FromRgb(Width, Height - 1, new byte[Width * (Height - 1) * 3])));

        var difference = PictureDifference.Between(Picture(0, 0), Picture(300, 100))!;
        string path = Path.Combine(Path.GetTempPath(), $"groundworks-map-{Guid.NewGuid():N}.png");
        try
        {
            PngPixels.Write(path, difference.Width, difference.Height, difference.Marked);
            var map = PngPixels.Read(path);
            Assert.Equal((byte)255, map.At(0, 0).R);
            Assert.Equal(((byte)255, (byte)0, (byte)0), map.At(299 % Width, 299 / Width));
            Assert.Equal(((byte)40, (byte)40, (byte)40), map.At(Width - 1, Height - 1));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A mid-grey picture whose first <paramref name="changed"/> pixels have <paramref name="by"/> more red.</summary>
    static PngPixels Picture(int changed, int by)
    {
        var rgb = new byte[Width * Height * 3];
        Array.Fill(rgb, (byte)120);
        for (int i = 0; i < changed; i++) rgb[i * 3] = (byte)(120 + by);
        return PngPixels.FromRgb(Width, Height, rgb);
    }
}
