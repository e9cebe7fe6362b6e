using System.Text;
using Groundworks.Desktop.Drawing;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Desktop;

public sealed class FontAtlasTests
{
    [Theory]
    [InlineData("")]
    [InlineData("03:59")]
    [InlineData("+3:00 · watch a video")]
    [InlineData("Level 8 – knock the walls down… ✓")]
    public void A_text_comes_out_as_zero_terminated_utf8(string text)
    {
        using var fonts = new FontAtlas(null);
        // A longer text first, so what is left in the buffer past the end cannot pass for the text.
        fonts.Utf8(new string('x', 300));
        byte[] utf8 = fonts.Utf8(text);
        byte[] expected = Encoding.UTF8.GetBytes(text);

        Assert.Equal(expected, utf8.AsSpan(0, expected.Length).ToArray());
        Assert.Equal(0, utf8[expected.Length]);
    }

    [Fact]
    public void A_clock_counting_down_draws_each_new_second_without_garbage()
    {
        using var fonts = new FontAtlas(null);
        fonts.Utf8("00:00");
        // The clock makes its texts once, before the count starts; drawing each for the first time must add nothing.
        ClockText.Of(9, 59);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int second = 599; second >= 0; second--) fonts.Utf8(ClockText.Of(second / 60, second % 60));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
