/*
 * Checks how the display section is read from text a player may have broken, and how Fit turns the
 * remembered size and corner into a window the present monitors can show. The reading tests go
 * through Load, which writes the text to the real file and opens it as the game would. The fitting
 * tests build the settings directly and run tables of cases through Fit.
 */
using Groundworks.Desktop.Display;
using Groundworks.Engine.Storage;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Desktop;

/// <summary>The "display" section of settings.json: read as a player may have edited it, and kept to what a desktop can show.</summary>
public sealed class DisplaySettingsTests : StorageTest
{
    /// <summary>
    /// A monitor is its left and top corner, then its width and height.
    /// </summary>
    static readonly MonitorArea[] OneMonitor = [new(0, 0, 1920, 1080)];

    // A second monitor to the right of the first, smaller and lower.
    static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 200, 1280, 1024)];

    string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    DisplaySettings Load(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, contents);
        return DisplaySettings.Load(SettingsFile.Open(DataDir, canWrite: true));
    }

    [Fact]
    public void A_hand_edited_section_with_comments_and_trailing_commas_loads_and_missing_values_keep_their_defaults()
    {
        var read = Load("""
            {
              // the window I like
              "display": { "width": 1000, "height": 600, /* top left */ "x": 50, "y": 60, "detail": " HIGH ", },
              "controls": { "jump": "Space" },
            }
            """);

        // Detail keeps the text just as it was typed; spaces and case are only ignored when
        // DetailLevel interprets it.
        Assert.Equal(new DisplaySettings { Width = 1000, Height = 600, X = 50, Y = 60, Detail = " HIGH " }, read);
        Assert.True(read.VSync);
        Assert.False(read.FullScreen);
        Assert.Equal(DetailLevel.High, read.DetailLevel);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void No_file_gives_the_defaults()
    {
        var read = DisplaySettings.Load(SettingsFile.Open(DataDir, canWrite: true));

        Assert.Equal(new DisplaySettings(), read);
        // Without a remembered corner the place stays null rather than 0, which would mean the top
        // left of the screen.
        Assert.Equal(new WindowPlace(1280, 720, null, null), read.Fit(OneMonitor));
        Assert.Equal(DetailLevel.Medium, read.DetailLevel);
    }

    /// <summary>
    /// Only the names count: "2" gives Medium, though Enum.TryParse would accept a number.
    /// </summary>
    [Theory]
    [InlineData("low", DetailLevel.Low)]
    [InlineData("Medium", DetailLevel.Medium)]
    [InlineData("high", DetailLevel.High)]
    [InlineData("ultra", DetailLevel.Medium)]
    [InlineData("2", DetailLevel.Medium)]
    [InlineData("", DetailLevel.Medium)]
    [InlineData(null, DetailLevel.Medium)]
    public void The_detail_level_reads_its_three_names_and_anything_else_as_medium(string? stored, DetailLevel level) =>
        Assert.Equal(level, new DisplaySettings { Detail = stored }.DetailLevel);

    [Fact]
    public void A_section_of_the_wrong_types_gives_the_defaults_with_a_notice_and_the_file_kept()
    {
        var read = Load("""{"display": {"width": "wide", "fullScreen": "yes"}, "controls": {"jump": "Space"}}""");

        Assert.Equal(new DisplaySettings(), read);
        // Two values are of the wrong type, yet the player gets a single notice.
        Assert.Single(Warnings());
        Assert.Contains("\"controls\"", File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// A corner is moved just far enough for the whole window to show: at x 1800 a width of 1000
    /// passes 1920, so x becomes 920. On the second monitor the limits are 1920 + 1280 - 1000 =
    /// 2200 and 200 + 1024 - 600 = 624. A window that touches no monitor goes to the first, as x
    /// 4000 does. The extreme corners would overflow an int if the size were simply added to them.
    /// </summary>
    public static TheoryData<string, DisplaySettings, MonitorArea[], WindowPlace> Fits => new()
    {
        { "as remembered", new() { Width = 1000, Height = 600, X = 50, Y = 60 }, OneMonitor, new(1000, 600, 50, 60) },
        { "no corner: the window manager's", new() { Width = 1000, Height = 600 }, OneMonitor, new(1000, 600, null, null) },
        { "bigger than the screen", new() { Width = 5000, Height = 3000, X = 10, Y = 10 }, OneMonitor, new(1920, 1080, 0, 0) },
        { "a negative size", new() { Width = -800, Height = 600 }, OneMonitor, new(1280, 720, null, null) },
        { "a zero side", new() { Width = 800, Height = 0 }, OneMonitor, new(1280, 720, null, null) },
        { "one side missing", new() { Width = 800 }, OneMonitor, new(1280, 720, null, null) },
        { "tiny", new() { Width = 10, Height = 10, X = 0, Y = 0 }, OneMonitor, new(200, 200, 0, 0) },
        { "past the right edge", new() { Width = 1000, Height = 600, X = 1800, Y = 100 }, OneMonitor, new(1000, 600, 920, 100) },
        { "far off screen", new() { Width = 1000, Height = 600, X = -90000, Y = 90000 }, OneMonitor, new(1000, 600, 0, 480) },
        { "on the second monitor", new() { Width = 1000, Height = 600, X = 2000, Y = 300 }, TwoMonitors, new(1000, 600, 2000, 300) },
        { "sticking out of the second monitor", new() { Width = 1000, Height = 600, X = 2600, Y = 900 }, TwoMonitors, new(1000, 600, 2200, 624) },
        { "too big for the second monitor", new() { Width = 1600, Height = 1000, X = 2200, Y = 400 }, TwoMonitors, new(1280, 1000, 1920, 224) },
        { "a monitor that went away", new() { Width = 1000, Height = 600, X = 4000, Y = 300 }, TwoMonitors, new(1000, 600, 920, 300) },
        { "no monitor known", new() { Width = 99999, Height = 600, X = 5, Y = 5 }, [], new(16384, 600, 5, 5) },
        { "extreme corner values", new() { Width = 1000, Height = 600, X = int.MaxValue, Y = int.MinValue }, OneMonitor, new(1000, 600, 920, 0) },
    };

    /// <summary>
    /// Sizes are settled as a pair: if either side is missing, zero or negative, both fall back to
    /// 1280 by 720. Otherwise each side is held between 200 and the monitor's own, so 1600 by 1000
    /// becomes 1280 by 1000 on the second monitor. With no monitor known, a side stops at 16384 and
    /// the corner is kept.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fits))]
    public void The_window_opens_as_remembered_where_it_fits_and_else_the_nearest_that_does(string how, DisplaySettings remembered, MonitorArea[] monitors, WindowPlace expected)
    {
        // Compared by hand so that a failure names the case.
        Assert.True(expected == remembered.Fit(monitors), $"{how}: got {remembered.Fit(monitors)}");
    }

    // A doubled high-DPI monitor: 2560x1440 pixels hold a window of 1280x720 units.
    public static TheoryData<string, DisplaySettings, WindowPlace> HighDpiFits => new()
    {
        { "fits", new() { Width = 1000, Height = 600, X = 100, Y = 100 }, new(1000, 600, 100, 100) },
        { "bigger than the screen in pixels", new() { Width = 2000, Height = 1000, X = 0, Y = 0 }, new(1280, 720, 0, 0) },
        { "past the right edge in pixels", new() { Width = 1000, Height = 600, X = 1000, Y = 100 }, new(1000, 600, 560, 100) },
    };

    [Theory]
    [MemberData(nameof(HighDpiFits))]
    public void On_a_high_DPI_screen_sizes_are_layout_units_and_corners_pixels(string how, DisplaySettings remembered, WindowPlace expected)
    {
        // Sizes are halved against the monitor and corners are not: the largest window is 1280 by
        // 720, and one 1000 units wide covers 2000 pixels, so its x can be at most 2560 - 2000 =
        // 560.
        var fitted = remembered.Fit([new MonitorArea(0, 0, 2560, 1440)], pixelsPerUnit: 2f);
        Assert.True(expected == fitted, $"{how}: got {fitted}");
    }
}
