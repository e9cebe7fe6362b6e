/*
 * Puts hand-typed JSON into a settings.json in a temporary directory, loads it through
 * AccessSettings and checks what the game then sees. The results land in static state
 * (AccessSettings.Current, Button.Latching and MarkColors.Current), so a test has to call Load
 * before it asserts. Dispose deletes the directory with the file in it.
 */
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Services;

/// <summary>The "access" section of settings.json, read as a player may have typed it.</summary>
public sealed class AccessSettingsTests : EngineTest, IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("gw-access-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    SettingsFile Written(string json)
    {
        File.WriteAllText(Path.Combine(data, SettingsFile.FileName), json);
        return SettingsFile.Open(data, canWrite: true);
    }

    /// <summary>
    /// After the JSON come the expected toggle, steady, captions and safe-colours flags. Case and
    /// surrounding spaces in "toggle" make no difference, and an unknown word such as "latch" turns
    /// off only its own option, so captions in the same row still loads.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> Files => new()
    {
        { "{}", false, false, false, false },
        { """{"access": {"holdButtons": "toggle"}}""", true, false, false, false },
        { """{"access": {"holdButtons": " Toggle ", "steadyCamera": true, "captions": true}}""", true, true, true, false },
        { """{"access": {"holdButtons": "latch", "captions": true}}""", false, false, true, false },
        { """{"access": {"safeColours": true}}""", false, false, false, true },
        // A section the game cannot use is told, and every way to play stays off.
        { """{"access": {"steadyCamera": "very", "safeColours": true}}""", false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Reads_what_the_file_says_and_the_hold_buttons_latch_at_once(string json, bool toggle, bool steady, bool captions, bool safeColours)
    {
        AccessSettings.Load(Written(json));

        Assert.Equal(toggle, AccessSettings.Current.ToggleHolds);
        Assert.Equal(toggle, Button.Latching);
        Assert.Equal(steady, AccessSettings.Current.SteadyCamera);
        Assert.Equal(captions, AccessSettings.Current.Captions);
        Assert.Equal(safeColours, AccessSettings.Current.SafeColours);
        Assert.Same(safeColours ? MarkColors.ColourSafe : MarkColors.Standard, MarkColors.Current);
    }

    [Fact]
    public void A_change_is_stored_beside_the_other_sections_and_read_back()
    {
        var file = Written("""{"display": {"vsync": false}}""");
        AccessSettings.Change(new AccessSettings { HoldButtons = AccessSettings.Toggle, Captions = true }, file);

        // A newly opened SettingsFile makes Load read what Change left on disk, not what the first
        // instance holds in memory.
        AccessSettings.Load(SettingsFile.Open(data, canWrite: true));
        Assert.True(AccessSettings.Current.ToggleHolds);
        Assert.True(AccessSettings.Current.Captions);
        // Storing one section must keep the others, so the display section written at the start is
        // still in the text.
        Assert.Contains("\"vsync\": false", File.ReadAllText(Path.Combine(data, SettingsFile.FileName)));
    }
}
