/*
 * Checks how the settings file treats what a player may have done to it: hand edits, unknown keys,
 * damage and sections of the wrong shape. Most tests write the JSON text themselves, open it
 * through Open, then look at the value read, the file left on disk and the notices or warnings
 * raised. Window and its source-generated Json context stand for one section, with camel-case
 * names matching the keys in the texts.
 */
using System.Text.Json.Serialization;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

public sealed partial class SettingsFileTests : StorageTest
{
    public sealed record Window(int Width, int Height);

    [JsonSerializable(typeof(Window))]
    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    sealed partial class Json : JsonSerializerContext;

    string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    SettingsFile Open()
    {
        // The base class only picks a path for DataDir, so the folder has to be made before
        // anything is written there.
        Directory.CreateDirectory(DataDir);
        return SettingsFile.Open(DataDir, canWrite: true);
    }

    [Theory]
    [InlineData("""{"window": {"width": 1600, "height": 900}}""")]
    [InlineData("""{"window": {"width": 1600, "height": 900,},}""")]
    [InlineData("""
        // edited by hand
        {
          "window": { "width": 1600, /* was 1280 */ "height": 900, },
        }
        """)]
    public void A_hand_edited_file_loads_with_its_values(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, contents);

        var read = Open().Read("window", Json.Default.Window);

        Assert.Equal(new Window(1600, 900), read);
        Assert.Empty(Warnings());
        Assert.True(File.Exists(SettingsPath));
    }

    [Fact]
    public void Keys_the_game_does_not_know_survive_a_write()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, """{"window": {"width": 800, "height": 600, "dpi": 2}, "mods": {"x": 1}}""");

        // Window has no dpi property, so the write has to merge into the existing section;
        // replacing it whole would lose "dpi".
        Open().Write("window", new Window(1920, 1080), Json.Default.Window);
        var reopened = Open();

        Assert.Equal(new Window(1920, 1080), reopened.Read("window", Json.Default.Window));
        string text = File.ReadAllText(SettingsPath);
        Assert.Contains("\"dpi\": 2", text);
        Assert.Contains("\"mods\"", text);
    }

    /// <summary>
    /// Three ways to be unusable: cut off in the middle, valid JSON whose root is an array instead
    /// of an object, and no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("""{"window": {"width": 1600""")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_file_that_cannot_be_read_is_set_aside_with_a_notice(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, contents);

        var settings = Open();

        Assert.Null(settings.Read("window", Json.Default.Window));
        Assert.False(File.Exists(SettingsPath));
        string aside = Assert.Single(Directory.GetFiles(DataDir, SettingsFile.FileName + ".damaged-*"));
        // The damaged text must survive unchanged under its new name, so that the player can still
        // recover it.
        Assert.Equal(contents, File.ReadAllText(aside));
        Assert.Contains(PlayerNotices.Current, n => n.Contains("could not be used", StringComparison.Ordinal) && n.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_section_of_the_wrong_shape_gives_the_defaults_and_is_kept()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, """{"window": {"width": "wide", "height": 900}}""");

        // The file parses as JSON and only this section fails to convert, so it stays in place
        // instead of being set aside.
        var settings = Open();

        Assert.Null(settings.Read("window", Json.Default.Window));
        Assert.Contains(PlayerNotices.Current, n => n.Contains("\"window\" settings", StringComparison.Ordinal));
        Assert.Contains("wide", File.ReadAllText(SettingsPath));
    }

    [Fact]
    public void Without_write_access_changes_stay_in_memory()
    {
        // Bypasses the Open helper, which would create the folder and ask for write access.
        var settings = SettingsFile.Open(DataDir, canWrite: false);

        settings.Write("window", new Window(1024, 768), Json.Default.Window);

        Assert.Equal(new Window(1024, 768), settings.Read("window", Json.Default.Window));
        Assert.False(File.Exists(SettingsPath));
    }
}
