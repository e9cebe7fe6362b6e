using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// How far a drawn picture is from its reference: a pixel differs when one of its channels is more than
/// <see cref="Tolerance"/> away (the software renderer's rounding and a blended edge stay under it), and
/// the picture matches while few enough pixels differ. A moved object, a lost shadow or a new colour
/// changes thousands of pixels; a shade's rounding changes none.
/// </summary>
public sealed class PictureDifference
{
    /// <summary>Of 255, in the channel that differs most.</summary>
    public const int Tolerance = 24;

    /// <summary>The share of pixels that may differ and the picture still match.</summary>
    public const double MostDiffering = 0.002;

    PictureDifference(int width, int height, byte[] marked, int differing, double meanError)
    {
        Width = width;
        Height = height;
        Marked = marked;
        Differing = differing;
        MeanError = meanError;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The reference dimmed, with each differing pixel in red: where to look (RGB, row by row).</summary>
    public byte[] Marked { get; }

    /// <summary>How many pixels are out of tolerance.</summary>
    public int Differing { get; }

    /// <summary>The mean over every pixel and channel of the difference, of 255.</summary>
    public double MeanError { get; }

    public double DifferingShare => (double)Differing / (Width * Height);

    public bool Matches => DifferingShare <= MostDiffering;

    public override string ToString() =>
        $"{Differing} pixels ({DifferingShare:P2}; at most {MostDiffering:P2} may) differ by more than {Tolerance} of 255, mean error {MeanError:F2}";

    /// <summary>The two pictures compared; null when they are not the same size.</summary>
    public static PictureDifference? Between(PngPixels reference, PngPixels actual)
    {
        if (reference.Width != actual.Width || reference.Height != actual.Height) return null;
        var marked = new byte[reference.Width * reference.Height * 3];
        int differing = 0;
        long error = 0;
        for (int y = 0; y < reference.Height; y++)
        {
            for (int x = 0; x < reference.Width; x++)
            {
                var (r0, g0, b0) = reference.At(x, y);
                var (r1, g1, b1) = actual.At(x, y);
                int dr = Math.Abs(r0 - r1), dg = Math.Abs(g0 - g1), db = Math.Abs(b0 - b1);
                error += dr + dg + db;
                int i = (y * reference.Width + x) * 3;
                if (Math.Max(dr, Math.Max(dg, db)) > Tolerance)
                {
                    differing++;
                    marked[i] = 255;
                    continue;
                }
                byte grey = (byte)((r0 + g0 + b0) / 9);
                marked[i] = marked[i + 1] = marked[i + 2] = grey;
            }
        }
        return new PictureDifference(reference.Width, reference.Height, marked, differing, (double)error / (3L * reference.Width * reference.Height));
    }
}
