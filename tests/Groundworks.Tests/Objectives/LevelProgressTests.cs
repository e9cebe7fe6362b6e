using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Objectives;

public sealed class LevelProgressTests : ObjectiveTest
{
    static int Last => LevelTable.Count;

    // played, unlocked before, unlocked after, log line
    public static TheoryData<int, int, int, string?> Unlocks => new()
    {
        { 1, 1, 2, "L1" },
        { 4, 4, 5, "L4" },
        { Last - 1, Last - 1, Last, "L" + (Last - 1) },
        { Last, Last, Last, null },             // the last level unlocks nothing
        { 3, 5, 5, null },                      // replaying an earlier level
        { 1, 3, 3, null },
        { 0, 0, 0, null },                      // never chosen through level selection
        { Last + 1, Last + 1, Last + 1, null }, // Next after the last level
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Finishing_the_highest_unlocked_level_unlocks_the_next_one_up_to_the_last(int played, int unlocked, int expected, string? logLine)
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
