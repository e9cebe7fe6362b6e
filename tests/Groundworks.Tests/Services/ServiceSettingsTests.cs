/*
 * Writes a services.json, loads it with ServiceSettings.Load and checks the values, the warnings
 * and what is then on disk. A readable file keeps its text, and a missing or bad value falls back
 * to its default on its own. A file that cannot be parsed is moved aside and replaced by defaults
 * when canWrite is true, and left alone when it is false. Tests create DataDir themselves before
 * they write to it or load from it.
 */
using Groundworks.Engine.Ads;
using Groundworks.Game.Services;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Services;

/// <summary>services.json read as a player may have edited it, and one that cannot be read never passed over in silence.</summary>
public sealed class ServiceSettingsTests : StorageTest
{
    string FilePath => Path.Combine(DataDir, ServiceSettings.FileName);

    /// <summary>
    /// The rows go from strict JSON to a trailing comma, and then to comments, a comma inside an
    /// array and a key the settings do not know; all of them have to load without a warning.
    /// </summary>
    [Theory]
    [InlineData("""{"ads": "offline", "bannerId": "top-banner"}""")]
    [InlineData("""{"ads": "offline", "bannerId": "top-banner",}""")]
    [InlineData("""
        // offline to try the extra-time offer without a connection
        {
          "ads": "offline", /* was fill */
          "bannerId": "top-banner",
          "interstitialIds": ["a", "b",],
          "myNote": "the player's own key",
        }
        """)]
    public void A_hand_edited_file_loads_with_its_values_and_is_left_as_it_was(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, contents);

        var settings = ServiceSettings.Load(DataDir, canWrite: true);

        Assert.Equal((AdFill.Offline, "top-banner"), (settings.Ads, settings.BannerId));
        // The file does not mention this key, so it keeps the value a new ServiceSettings has.
        Assert.Equal(new ServiceSettings().RewardedId, settings.RewardedId);
        Assert.Empty(Warnings());
        // Load was allowed to write, so equal text shows that it chose not to; a rewrite would
        // lose the player's comments and own keys.
        Assert.Equal(contents, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// The columns after the JSON are the expected cap, grace and warning. Zero and fractions are
    /// valid seconds. A negative number or a text is replaced by that key's default alone: with -5
    /// for the cap, the cap becomes 180 while the grace of 120 beside it is kept.
    /// </summary>
    public static TheoryData<string, double, double, string?> Pacing => new()
    {
        // A file written before the pacing keys existed: the defaults fill in, and it is left as it was.
        { """{"ads": "fill", "bannerId": "top-banner"}""", 180, 300, null },
        { """{"fullScreenAdCapSeconds": 60, "newPlayerAdGraceSeconds": 0}""", 60, 0, null },
        { """{"fullScreenAdCapSeconds": 90.5}""", 90.5, 300, null },
        { """{"fullScreenAdCapSeconds": -5, "newPlayerAdGraceSeconds": 120}""", 180, 120, "'fullScreenAdCapSeconds' is a number of seconds, 0 or more, not -5; using 180." },
        { """{"fullScreenAdCapSeconds": 60, "newPlayerAdGraceSeconds": "five minutes"}""", 60, 300, "'newPlayerAdGraceSeconds' is a number of seconds, 0 or more, not \"five minutes\"; using 300." },
    };

    [Theory]
    [MemberData(nameof(Pacing))]
    public void The_full_screen_cap_and_a_new_player_s_grace_are_read_with_their_defaults_filling_in(string contents, double cap, double grace, string? warning)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, contents);

        var settings = ServiceSettings.Load(DataDir, canWrite: true);

        Assert.Equal((cap, grace), (settings.FullScreenAdCapSeconds, settings.NewPlayerAdGraceSeconds));
        Assert.Equal(warning is null ? [] : [$"warning: {FilePath}: {warning}"], Warnings());
        Assert.Equal(contents, File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_missing_file_is_written_with_the_cap_and_the_grace_a_player_can_find_and_change()
    {
        Directory.CreateDirectory(DataDir);
        // This first call finds no file and writes one; the second call reads that file back, so
        // the values below have been through the disk.
        ServiceSettings.Load(DataDir, canWrite: true);

        var written = ServiceSettings.Load(DataDir, canWrite: true);

        Assert.Contains("\"fullScreenAdCapSeconds\": 180", File.ReadAllText(FilePath));
        Assert.Contains("\"newPlayerAdGraceSeconds\": 300", File.ReadAllText(FilePath));
        Assert.Equal((180d, 300d), (written.FullScreenAdCapSeconds, written.NewPlayerAdGraceSeconds));
    }

    [Theory]
    [InlineData("""{"ads": "offline" """, "(it is not valid JSON at line 1, character 19)")]
    [InlineData("{\n  \"ads\": \"offline\",,\n}", "(it is not valid JSON at line 2, character 20)")]
    [InlineData("""["offline"]""", "(it does not hold a JSON object)")]
    [InlineData(" \n", "(the file is empty)")]
    public void A_file_that_cannot_be_read_is_set_aside_with_a_notice_and_the_defaults_written_in_its_place(string contents, string reason)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, contents);

        var settings = ServiceSettings.Load(DataDir, canWrite: true);

        // Comparing the written JSON covers every value that Write puts out, without naming each
        // one here.
        Assert.Equal(ServiceSettings.Write(new ServiceSettings()), ServiceSettings.Write(settings));
        // The name's ending varies, so the copy is found by pattern; there has to be exactly one,
        // holding the player's text unchanged.
        string aside = Assert.Single(Directory.GetFiles(DataDir, ServiceSettings.FileName + ".damaged-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        // The player's notice gives both the reason and the path of the copy, and the log carries
        // the same sentence as its only warning.
        string notice = Assert.Single(Groundworks.Engine.PlayerNotices.Current);
        Assert.Contains(reason, notice);
        Assert.Contains(aside, notice);
        Assert.Equal(["warning: " + notice], Warnings());
        Assert.Equal(ServiceSettings.Write(new ServiceSettings()), File.ReadAllText(FilePath));
    }

    [Fact]
    public void Without_a_writable_data_directory_a_damaged_file_is_left_as_it_is_and_said_so()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(FilePath, "{");

        var settings = ServiceSettings.Load(DataDir, canWrite: false);

        // The defaults apply in memory only: the damaged text stays in place and no copy appears
        // beside it.
        Assert.Equal(AdFill.Fill, settings.Ads);
        Assert.Equal("{", File.ReadAllText(FilePath));
        Assert.Empty(Directory.GetFiles(DataDir, ServiceSettings.FileName + ".damaged-*"));
        Assert.Contains("so the file is left as it is, and the services use their defaults.", Assert.Single(Warnings()));
    }
}
