/*
 * Exercises the load and save of control bindings by way of a real settings.json in the test's own
 * data directory. Load writes the file, opens it through SettingsFile and hands it to
 * ControlSettings, which changes the bindings that InputMap holds for the whole process; the tests
 * then read those back from InputMap. Bad entries are checked from two sides: the action keeps its
 * default binding, and the words reach Warnings() and PlayerNotices. The save test goes the other
 * way, from InputMap to the file and back.
 */
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Input;

/// <summary>The bindings in settings.json: read as a player may have written them, kept whole when written back.</summary>
public sealed class ControlSettingsTests : StorageTest
{
    string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    /// <summary>
    /// The fragment is pasted into the file as raw text, not serialized, so odd spelling, stray
    /// commas and repeated names reach the reader just as a player would have typed them.
    /// </summary>
    void Load(string controls)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, "{\"controls\": " + controls + "}");
        ControlSettings.Load(SettingsFile.Open(DataDir, canWrite: true));
    }

    [Fact]
    public void Hand_written_bindings_take_in_any_case_and_leave_the_rest_at_their_defaults()
    {
        // The comma after the last entry is deliberate and has to be tolerated. One pad list mixes
        // a button and a trigger, and loading must sort them into PadButtons and PadAxes.
        Load("""{"slewLeft": {"keys": ["g", "Left"], "pad": ["west", "LeftTrigger"]}, "BucketCurl": {"keys": ["Z"]},}""");

        Assert.Equal([Key.G, Key.Left], InputMap.Binding(GameActions.SlewLeft).Keys);
        Assert.Equal([GamepadButton.West], InputMap.Binding(GameActions.SlewLeft).PadButtons);
        Assert.Equal([PadAxis.LeftTrigger], InputMap.Binding(GameActions.SlewLeft).PadAxes);
        // Only the keys named: the pad side stays.
        Assert.Equal([Key.Z], InputMap.Binding(GameActions.BucketCurl).Keys);
        Assert.Equal([GamepadButton.LeftShoulder], InputMap.Binding(GameActions.BucketCurl).PadButtons);
        // An action the section does not mention still holds the very Default object, not an equal
        // copy.
        Assert.Same(GameActions.Gas.Default, InputMap.Binding(GameActions.Gas));
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Each row is a controls section, the action it tries to change and a part of the message
    /// expected. The rows cover an unknown key name, a bare number, an unknown pad name, a key
    /// another action already works, and a binding left with nothing in it.
    /// </summary>
    public static TheoryData<string, InputAction, string> Faults => new()
    {
        { """{"SlewLeft": {"keys": ["Home"]}}""", GameActions.SlewLeft, "slew left: \"Home\" is not a key the game knows" },
        { """{"SlewLeft": {"keys": ["7"]}}""", GameActions.SlewLeft, "slew left: \"7\" is not a key the game knows" },
        { """{"BoomUp": {"pad": ["Trigger"]}}""", GameActions.BoomUp, "boom / jib up: \"Trigger\" is not a pad button or stick the game knows" },
        { """{"BucketOpen": {"keys": ["Q"]}}""", GameActions.BucketOpen, "could not bind bucket tip: Q already works bucket scoop" },
        { """{"Lever": {"keys": [], "pad": []}}""", GameActions.Lever, "Hopper lever needs at least one key or button" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_binding_that_cannot_be_used_is_told_in_plain_words_and_the_default_kept(string controls, InputAction action, string said)
    {
        Load(controls);

        Assert.Same(action.Default, InputMap.Binding(action));
        // The same words must turn up in the warnings and among the player's notices; only a part
        // is matched, so the text around them may change freely.
        Assert.Contains(Warnings(), w => w.Contains(said, StringComparison.Ordinal));
        Assert.Contains(PlayerNotices.Current, n => n.Contains(said, StringComparison.Ordinal));
    }

    /// <summary>Sections with a hundred thousand mistakes of one kind, and the words of the line that sums up the rest.</summary>
    public static TheoryData<string, string> FloodedSections()
    {
        var unknownNames = string.Join(", ", Enumerable.Range(0, 100_000).Select(i => $"\"Action{i}\": {{}}"));
        // One action in a thousand spellings (the names are read in any case), each with a key the game does not know.
        var unknownKeys = string.Join(", ", Enumerable.Range(0, 1_000).Select(i => $"\"{CaseVariant("SlewLeft", i % 256)}{new string(' ', i / 256)}\": {{\"keys\": [\"Key{i}\"]}}"));
        // The totals imply three mistakes told in full: 100,000 - 3 = 99,997 and 1,000 - 3 = 997.
        // A change to NoticeTally.SaidInFull therefore needs new numbers here.
        return new()
        {
            { "{" + unknownNames + "}", "name 99,997 more controls the game does not know" },
            { "{" + unknownKeys + "}", "hold 997 more bindings with a name the game does not know" },
        };
    }

    /// <summary>
    /// Bit n of i makes letter n upper case: for SlewLeft, 0 gives "slewleft", 1 gives "Slewleft"
    /// and 17 (bits 0 and 4) gives "SlewLeft". Eight letters give 256 spellings, so the caller adds
    /// a trailing space for every further 256 to keep its 1,000 names distinct.
    /// </summary>
    static string CaseVariant(string name, int i) => string.Concat(name.Select((c, n) => (i >> n & 1) == 1 ? char.ToUpperInvariant(c) : char.ToLowerInvariant(c)));

    [Theory]
    [MemberData(nameof(FloodedSections))]
    public void A_flood_of_one_mistake_is_told_a_few_times_then_summed_up_in_one_line(string controls, string summary)
    {
        Load(controls);

        var said = PlayerNotices.Current;
        // The extra one is the summary, which must come last.
        Assert.Equal(NoticeTally.SaidInFull + 1, said.Count);
        Assert.Contains(summary, said[^1]);
        Assert.Same(GameActions.SlewLeft.Default, InputMap.Binding(GameActions.SlewLeft));
    }

    // A number is no name, though the enum would take it.
    [Theory]
    [InlineData("Fly")]
    [InlineData("3")]
    public void An_unknown_action_is_told_and_the_others_still_load(string name)
    {
        Load("{\"" + name + "\": {\"keys\": [\"F\"]}, \"BucketCurl\": {\"keys\": [\"Z\"]}}");

        Assert.Contains(Warnings(), w => w.Contains($"\"{name}\" is not one of the game's controls", StringComparison.Ordinal));
        Assert.Equal([Key.Z], InputMap.Binding(GameActions.BucketCurl).Keys);
        // F appears only under the unknown name, so finding it on an action would mean the entry
        // had been taken for a real one, as "3" could be if read as an enum's number.
        Assert.DoesNotContain(Key.F, InputMap.Actions.SelectMany(a => InputMap.Binding(a).Keys));
    }

    [Fact]
    public void Saved_bindings_come_back_and_other_sections_and_keys_survive()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(SettingsPath, """{"display": {"vsync": false}, "controls": {"Fly": {"keys": ["F"]}}}""");
        var settings = SettingsFile.Open(DataDir, canWrite: true);
        // Changes only the map in memory; the file still holds just the display section and the
        // unknown "Fly" until Save.
        Assert.True(InputMap.TrySet(GameActions.Lever, InputBinding.Of([Key.H], [GamepadButton.West]), out _));
        ControlSettings.Save(settings);

        // Without this the map would still hold H and West, and the checks below would pass even
        // if nothing had been read from the file.
        InputMap.ResetToDefaults();
        ControlSettings.Load(SettingsFile.Open(DataDir, canWrite: true));

        Assert.Equal([Key.H], InputMap.Binding(GameActions.Lever).Keys);
        Assert.Equal([GamepadButton.West], InputMap.Binding(GameActions.Lever).PadButtons);
        Assert.Equal(GameActions.Gas.Default.PadAxes, InputMap.Binding(GameActions.Gas).PadAxes);
        string text = File.ReadAllText(SettingsPath);
        // The match includes the single space after the colon, so it depends on how the file is
        // laid out when written.
        Assert.Contains("\"vsync\": false", text);
        Assert.Contains("\"Fly\"", text);
    }
}
