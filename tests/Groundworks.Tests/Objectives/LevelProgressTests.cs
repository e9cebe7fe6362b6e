using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Objectives;

public sealed class LevelProgressTests : ObjectiveTest
{
    [Theory]
    // played, unlocked before, unlocked after, log line
    [InlineData(1, 1, 2, "L1")]
    [InlineData(4, 4, 5, "L4")]
    [InlineData(7, 7, 8, "L7")]
    [InlineData(8, 8, 8, null)]   // the last level unlocks nothing
    [InlineData(3, 5, 5, null)]   // replaying an earlier level
    [InlineData(1, 3, 3, null)]
    [InlineData(0, 0, 0, null)]   // never chosen through level selection
    [InlineData(9, 9, 9, null)]   // Next after level 8
    public void Finishing_the_highest_unlocked_level_unlocks_the_next_one_up_to_8(int played, int unlocked, int expected, string? logLine)
    {
        Preferences.Use(PreferenceStore.InMemory());
        Preferences.SetInt("levelConditions", played);
        Preferences.SetInt("Level", unlocked);

        LevelProgress.NextLevel();

        Assert.Equal(expected, Preferences.GetInt("Level"));
        Assert.Equal(played, Preferences.GetInt("levelConditions"));
        Assert.Equal(logLine is null ? [] : new[] { logLine }, Log.TakeRecent());
    }
}
