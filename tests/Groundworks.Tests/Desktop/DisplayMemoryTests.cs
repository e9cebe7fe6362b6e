/*
 * Checks when the window's state reaches settings.json and which parts of it do. Remember writes
 * the starting settings and builds a DisplayMemory on them; Note then reports place, full screen
 * and time as the game would, and Flush stands for closing. OnDisk reopens the file for each
 * check, so what is compared was really written.
 */
using Groundworks.Desktop.Display;
using Groundworks.Engine.Storage;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Desktop;

/// <summary>The window's size, place and full screen written to settings.json once they stand still, and only what the player chose.</summary>
public sealed class DisplayMemoryTests : StorageTest
{
    /// <summary>
    /// The size differs from the default 1280 by 720, so falling back to defaults would show.
    /// </summary>
    static readonly DisplaySettings Remembered = new() { Width = 1000, Height = 600, X = 50, Y = 60, Detail = "low" };

    SettingsFile Open()
    {
        Directory.CreateDirectory(DataDir);
        return SettingsFile.Open(DataDir, canWrite: true);
    }

    DisplaySettings OnDisk() => DisplaySettings.Load(Open());

    DisplayMemory Remember(DisplaySettings stored, WindowPlace opened, bool fromCommandLine = false)
    {
        var file = Open();
        stored.Save(file);
        return new DisplayMemory(file, stored, opened, fromCommandLine);
    }

    [Fact]
    public void A_drag_is_written_once_it_has_stood_for_the_settle_time()
    {
        var memory = Remember(Remembered, new WindowPlace(1000, 600, 50, 60));

        memory.Note(new WindowPlace(1100, 650, 50, 60), false, 1.0);
        memory.Note(new WindowPlace(1200, 700, 50, 60), false, 1.4);
        // The size last changed at 1.4, so after half the settle time the file must still hold the
        // old one.
        memory.Note(new WindowPlace(1200, 700, 50, 60), false, 1.4 + DisplayMemory.Settle / 2);
        Assert.Equal(Remembered, OnDisk());

        memory.Note(new WindowPlace(1200, 700, 50, 60), false, 1.4 + DisplayMemory.Settle);
        Assert.Equal(Remembered with { Width = 1200, Height = 700 }, OnDisk());
    }

    [Fact]
    public void A_size_from_the_command_line_is_not_remembered_until_the_player_resizes_but_a_move_is()
    {
        var memory = Remember(Remembered, new WindowPlace(640, 480, 50, 60), fromCommandLine: true);

        memory.Note(new WindowPlace(640, 480, 300, 200), false, 1.0);
        // The tests that note the same place twice, 1.0 apart, need Settle to be no longer than
        // that.
        memory.Note(new WindowPlace(640, 480, 300, 200), false, 2.0);
        // 640 by 480 is still the size the window opened with, so the stored 1000 by 600 stays
        // while the new corner is written.
        Assert.Equal(Remembered with { X = 300, Y = 200 }, OnDisk());

        memory.Note(new WindowPlace(700, 500, 300, 200), false, 3.0);
        memory.Note(new WindowPlace(700, 500, 300, 200), false, 4.0);
        Assert.Equal(Remembered with { Width = 700, Height = 500, X = 300, Y = 200 }, OnDisk());
    }

    [Fact]
    public void Full_screen_is_remembered_with_the_windowed_size_and_place_from_before_it()
    {
        var memory = Remember(Remembered, new WindowPlace(1000, 600, 50, 60));

        // Full screen: what the window reports then is the monitor, not the window to come back to.
        memory.Note(new WindowPlace(1920, 1080, 0, 0), true, 1.0);
        memory.Note(new WindowPlace(1920, 1080, 0, 0), true, 2.0);
        Assert.Equal(Remembered with { FullScreen = true }, OnDisk());

        memory.Note(new WindowPlace(1000, 600, 50, 60), false, 3.0);
        memory.Note(new WindowPlace(1000, 600, 50, 60), false, 4.0);
        Assert.Equal(Remembered, OnDisk());
    }

    [Fact]
    public void Closing_writes_a_change_that_has_not_settled_and_an_unchanged_window_writes_nothing()
    {
        var memory = Remember(Remembered, new WindowPlace(1000, 600, 50, 60));
        // Remember has just written this file; with it gone, its mere existence shows whether
        // anything was saved.
        File.Delete(Path.Combine(DataDir, SettingsFile.FileName));

        memory.Note(new WindowPlace(1000, 600, 50, 60), false, 1.0);
        memory.Flush();
        Assert.False(File.Exists(Path.Combine(DataDir, SettingsFile.FileName)));

        memory.Note(new WindowPlace(1000, 600, 90, 60), false, 2.0);
        memory.Flush();
        // The whole section comes back with the new X, including Detail, which no window place
        // carries.
        Assert.Equal(Remembered with { X = 90 }, OnDisk());
    }
}
