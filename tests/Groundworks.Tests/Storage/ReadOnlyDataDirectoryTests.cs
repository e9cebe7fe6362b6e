using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>A data directory the game may read but not write: what was saved is used, and the player hears once that nothing more can be.</summary>
public sealed class ReadOnlyDataDirectoryTests : StorageTest
{
    /// <summary>Saves the values the normal way, then takes the write permission away (with or without the lock file an earlier run left).</summary>
    UnwritableFolder SavedThenUnwritable(bool lockFileLeft, Action save)
    {
        OpenStore();
        save();
        CloseStores();
        if (!lockFileLeft) File.Delete(Path.Combine(DataDir, DataDirectoryLock.FileName));
        Log.TakeRecent();
        return new UnwritableFolder(DataDir);
    }

    [UnwritableFolderTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_saved_progress_is_read_changes_stay_in_memory_and_the_player_is_told_once(bool lockFileLeft)
    {
        using (SavedThenUnwritable(lockFileLeft, () =>
        {
            Preferences.SetInt("Level", 5);
            Preferences.SetFloat("G_Music", 0.25f);
        }))
        {
            OpenStore();
            Preferences.SetInt("Level", 6);
            Preferences.SetInt("Sound", 0);

            Assert.Equal(6, Preferences.GetInt("Level"));
            Assert.Equal(0.25f, Preferences.GetFloat("G_Music"));
            string notice = Assert.Single(PlayerNotices.Current);
            Assert.StartsWith($"Settings and progress cannot be saved this run: the data directory {DataDir} cannot be written", notice);
            Assert.Equal(["warning: " + notice], Warnings());
            CloseStores();
        }

        OpenStore();
        Assert.Equal(5, Preferences.GetInt("Level"));
        Assert.False(Preferences.HasKey("Sound"));
    }

    [UnwritableFolderTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_read_as_far_as_it_can_be_and_left_as_it_is(bool lockFileLeft)
    {
        using (SavedThenUnwritable(lockFileLeft, () => Preferences.SetInt("Level", 2)))
        {
            // Written in place: the folder takes no new file, but its files may still be changed.
            File.WriteAllText(PrefsPath, """{"Level": {"int": 7}, "Music": {"int": "on"}}""");

            OpenStore();

            Assert.Equal([new("Level", PreferenceValue.Of(7))], Preferences.All());
            Assert.Contains("left as it is", Assert.Single(Warnings(), w => w.Contains("\"Music\"")));
            Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
            Assert.Contains("\"on\"", File.ReadAllText(PrefsPath));
            CloseStores();
        }
    }
}
