/*
 * Calls PlayerScreenshots.Save with a fixed time and a few bytes, then checks the returned path,
 * the files on disk and the player's notices. The fixed time makes file names predictable and lets
 * two saves collide within one second. The failure tests first put an obstacle in the way, then
 * expect null and one notice. Notice lists are compared whole, so one left over from earlier would
 * fail them.
 */
using Groundworks.Desktop;
using Groundworks.Engine;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Desktop;

/// <summary>The screenshot key's files: never one written over, and a folder that cannot take them said in plain words.</summary>
public sealed class PlayerScreenshotsTests : StorageTest
{
    static readonly DateTime Taken = new(2026, 5, 1, 14, 3, 22);
    static readonly byte[] Picture = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>
    /// Two levels below DataDir, so a save may have to make both folders, and a test can block the
    /// upper one.
    /// </summary>
    string Folder => Path.Combine(DataDir, "Pictures", "Groundworks");

    [Fact]
    public void Shots_in_the_same_second_get_numbers_and_leave_what_was_there_alone()
    {
        Directory.CreateDirectory(Folder);
        // The name Save picks first for Taken, 14:03:22 written as 14-03-22. With it occupied,
        // numbering starts at (2).
        string mine = Path.Combine(Folder, "Groundworks 2026-05-01 14-03-22.png");
        File.WriteAllText(mine, "the player's own");

        string? second = PlayerScreenshots.Save(Folder, Taken, Picture);
        string? third = PlayerScreenshots.Save(Folder, Taken, Picture);

        Assert.Equal("the player's own", File.ReadAllText(mine));
        Assert.Equal(Path.Combine(Folder, "Groundworks 2026-05-01 14-03-22 (2).png"), second);
        Assert.Equal(Path.Combine(Folder, "Groundworks 2026-05-01 14-03-22 (3).png"), third);
        Assert.Equal(Picture, File.ReadAllBytes(third!));
        Assert.Equal([$"Screenshot saved to {second}", $"Screenshot saved to {third}"], PlayerNotices.Current);
    }

    [Fact]
    public void A_new_folder_is_made_on_the_way()
    {
        string? saved = PlayerScreenshots.Save(Folder, Taken, Picture);

        Assert.Equal(Path.Combine(Folder, "Groundworks 2026-05-01 14-03-22.png"), saved);
        Assert.True(File.Exists(saved));
    }

    [Fact]
    public void A_file_where_the_folder_should_be_is_said_in_plain_words()
    {
        // The obstacle is the parent, Pictures, not Folder itself; the notice must name both
        // paths.
        string inTheWay = Path.GetDirectoryName(Folder)!;
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(inTheWay, "not a folder");

        Assert.Null(PlayerScreenshots.Save(Folder, Taken, Picture));

        Assert.Equal([$"The screenshot could not be saved: {inTheWay} is a file, where the folder {Folder} should be."], PlayerNotices.Current);
    }

    [Fact]
    public void A_window_that_could_not_be_read_saves_nothing_and_says_so()
    {
        Assert.Null(PlayerScreenshots.Save(Folder, Taken, png: null));

        Assert.Equal(["The screenshot could not be taken: the window's picture could not be read."], PlayerNotices.Current);
        // Without a picture, not even the folder may be created.
        Assert.False(Directory.Exists(Folder));
    }

    [UnwritableFolderFact]
    public void A_folder_that_takes_no_files_is_said_in_plain_words()
    {
        Directory.CreateDirectory(Folder);
        using (new UnwritableFolder(Folder))
            Assert.Null(PlayerScreenshots.Save(Folder, Taken, Picture));

        Assert.Equal([$"The screenshot could not be saved in {Folder}: permission is denied."], PlayerNotices.Current);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [SmallDiskFact]
    public void A_full_disk_leaves_no_half_picture_and_is_said_once()
    {
        using var disk = SmallDisk.Mount();
        disk.Fill();
        string folder = Path.Combine(disk.Folder, "Groundworks");

        Assert.Null(PlayerScreenshots.Save(folder, Taken, new byte[64 * 1024]));

        // Assert.Single fails on no notice as well as on a second one.
        Assert.Contains("No space left on device", Assert.Single(PlayerNotices.Current));
        // GetFiles throws on a missing folder, so existence is tested first; a folder made but
        // left empty also passes.
        Assert.True(!Directory.Exists(folder) || Directory.GetFiles(folder).Length == 0);
    }
}
