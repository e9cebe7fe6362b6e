/*
 * Checks that a data directory serves one running copy at a time, and that a directory that cannot
 * be made costs only the saving. The tests open stores through the helpers of StorageTest, then
 * look at Preferences, the exception or warning, and the files on disk.
 */
using System.Diagnostics;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

public sealed class DataDirectoryLockTests : StorageTest
{
    [Fact]
    public void A_second_open_says_another_copy_is_running_and_touches_nothing_until_the_first_closes()
    {
        var first = OpenStore();
        Preferences.SetInt("Level", 4);
        // As if the first copy were in the middle of a write.
        File.WriteAllText(PrefsPath + ".tmp", "half");

        var e = Assert.Throws<StoreLockedException>(() => PreferenceStore.Open(DataDir));

        Assert.Equal(
            $"Another copy of Groundworks is already running with the data directory {DataDir}; " +
            "close it first, or start this one with --data-dir to use another folder.",
            e.Message);
        // Opening a store removes a leftover .tmp file, so finding it here shows the refused open
        // stopped before that cleanup.
        Assert.True(File.Exists(PrefsPath + ".tmp"));

        first.Dispose();
        OpenStore();
        Assert.Equal(4, Preferences.GetInt("Level"));
    }

    [FlockFact]
    public void A_lock_held_by_another_process_is_released_when_that_process_is_killed()
    {
        Directory.CreateDirectory(DataDir);
        // Append mode creates this file without emptying it, -n fails at once instead of waiting,
        // and exec keeps the process id, so Kill below ends the process that holds descriptor 9.
        string lockFile = Path.Combine(DataDir, "groundworks.lock");
        // The shell takes the same kind of lock the game does, then becomes "sleep", which keeps it.
        using var holder = Process.Start(new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"exec 9>>\"$1\" && {FlockFactAttribute.Tool} -n 9 && echo locked && exec sleep 60", "sh", lockFile },
            RedirectStandardOutput = true,
        })!;
        try
        {
            // Blocks until the lock is taken; if flock fails, the && chain stops and ReadLine
            // returns null.
            Assert.Equal("locked", holder.StandardOutput.ReadLine());
            Assert.Throws<StoreLockedException>(() => PreferenceStore.Open(DataDir));
        }
        finally
        {
            holder.Kill();
            holder.WaitForExit();
        }

        OpenStore();
        Preferences.SetInt("Level", 2);
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void A_data_directory_that_cannot_be_made_gives_a_warning_and_keeps_values_in_memory()
    {
        Directory.CreateDirectory(DataDir);
        string notAFolder = Path.Combine(DataDir, "not-a-folder");
        // No folder can be made beneath a plain file, whatever rights the user has.
        File.WriteAllText(notAFolder, "");

        OpenStore(Path.Combine(notAFolder, "data"));
        Preferences.SetInt("Level", 2);

        Assert.Equal(2, Preferences.GetInt("Level"));
        Assert.Contains("cannot save", Assert.Single(Warnings()));
    }
}
