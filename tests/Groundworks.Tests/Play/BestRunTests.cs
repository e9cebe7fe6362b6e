using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class BestRunTests : IDisposable
{
    public BestRunTests() => Preferences.Use(PreferenceStore.InMemory());

    public void Dispose() => Preferences.Use(PreferenceStore.InMemory());

    // Stars by the share of the limit left: half or more three, a quarter or more two, any win one.
    [Theory]
    [InlineData(0f, 80f, 3)]
    [InlineData(40f, 80f, 3)]
    [InlineData(40.1f, 80f, 2)]
    [InlineData(60f, 80f, 2)]
    [InlineData(60.1f, 80f, 1)]
    [InlineData(80f, 80f, 1)]
    // Extra time from a video is time taken: past the limit is still one star.
    [InlineData(200f, 80f, 1)]
    [InlineData(10f, 0f, 1)]
    [InlineData(float.NaN, 80f, 1)]
    public void Stars_go_by_the_share_of_the_time_limit_left(float taken, float limit, int stars) =>
        Assert.Equal(stars, LevelStars.For(taken, limit));

    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(9.04f, "0:09.0")]
    [InlineData(59.96f, "1:00.0")]
    [InlineData(65.34f, "1:05.3")]
    [InlineData(600f, "10:00.0")]
    [InlineData(-3f, "0:00.0")]
    public void Times_read_as_minutes_and_seconds_to_a_tenth(float seconds, string text) =>
        Assert.Equal(text, LevelRun.TimeText(seconds));

    [Fact]
    public void The_best_time_goes_down_and_the_best_stars_up_each_on_its_own_and_per_level()
    {
        Assert.False(BestRuns.TryGet(3, out _, out _));
        Assert.True(BestRuns.Record(3, 50f, 2).NewBest);
        Assert.False(BestRuns.Record(3, 70f, 1).NewBest);
        Assert.True(BestRuns.TryGet(3, out float seconds, out int stars));
        Assert.Equal((50f, 2), (seconds, stars));

        Assert.True(BestRuns.Record(3, 20f, 3).NewBest);
        Assert.True(BestRuns.TryGet(3, out seconds, out stars));
        Assert.Equal((20f, 3), (seconds, stars));
        Assert.False(BestRuns.TryGet(4, out _, out _));
    }

    // A hand-edited value that is no time or no star count reads as none; the next win (90 s, 2 stars) writes a sound one.
    [Theory]
    [InlineData(-5f, 3, 90f, 3)]
    [InlineData(float.NaN, 3, 90f, 3)]
    [InlineData(30f, 0, 30f, 2)]
    [InlineData(30f, 9, 30f, 2)]
    public void A_stored_best_that_makes_no_sense_reads_as_none_and_the_next_win_replaces_it(float storedTime, int storedStars, float bestTime, int bestStars)
    {
        Preferences.SetFloat(StoredKeys.BestTime(5), storedTime);
        Preferences.SetInt(StoredKeys.Stars(5), storedStars);
        Assert.False(BestRuns.TryGet(5, out _, out _));

        BestRuns.Record(5, 90f, 2);
        Assert.True(BestRuns.TryGet(5, out float seconds, out int stars));
        Assert.Equal((bestTime, bestStars), (seconds, stars));
    }
}
