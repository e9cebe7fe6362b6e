using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class ClockTextTests
{
    /// <summary>In any order of asking, as a countdown with extra time asks: the kept texts read as the clock always read.</summary>
    [Theory]
    [InlineData(0f, 0f, "00:00")]
    [InlineData(0f, 59f, "00:59")]
    [InlineData(3f, 5f, "03:05")]
    [InlineData(12f, 30f, "12:30")]
    [InlineData(1f, 0f, "01:00")]
    [InlineData(120f, 7f, "120:07")]
    [InlineData(-1f, 59f, "-01:59")]
    public void The_clock_reads_minutes_and_seconds_in_two_figures(float minutes, float seconds, string text)
    {
        Assert.Equal(text, ClockText.Of(minutes, seconds));
    }

    [Fact]
    public void A_text_asked_again_is_the_one_made_before()
    {
        Assert.Same(ClockText.Of(4f, 10f), ClockText.Of(4f, 10f));
    }
}
