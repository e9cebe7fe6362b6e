/*
 * Checks what opening a store makes of a prefs.json that is damaged, partly readable or edited by
 * hand, and what a failed or interrupted save leaves behind. Most tests write the file before the
 * first open, then compare Preferences, the warnings and the files in the directory, and many
 * reopen the store to prove that the result on disk reads back. Write failures are brought about
 * through the store's BeforeReplace hook.
 */
using System.Text;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

public sealed class PreferenceFileRecoveryTests : StorageTest
{
    /// <summary>
    /// Contents from which no entry can be kept. An entry needs exactly one of "int" or "float"
    /// with a fitting number: 4294967296 is 2^32, too large for an int, and 1.5 is no whole number.
    /// The last two rows are a byte order mark with nothing after it, and two marks in a row, where
    /// only a single one is accepted.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        Array.Empty<byte>(),
        new byte[] { 0xFF, 0x00, 0x13, 0x37, 0xFE, 0x7B },
        Utf8("""{"Level": {"int": 3"""),
        Utf8("null"),
        Utf8("[1, 2]"),
        Utf8("""{"Level": 3}"""),
        Utf8("""{"Level": null}"""),
        Utf8("""{"Level": {}}"""),
        Utf8("""{"Level": {"int": 3, "float": 3}}"""),
        Utf8("""{"Level": {"text": "3"}}"""),
        Utf8("""{"Level": {"int": "3"}}"""),
        Utf8("""{"Level": {"int": 1.5}}"""),
        Utf8("""{"Level": {"int": 4294967296}}"""),
        new byte[] { 0xEF, 0xBB, 0xBF },
        new byte[] { 0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, 0x7B, 0x7D },
    };

    /// <summary>Files with good entries and bad ones: the good ones and the words that name what was lost.</summary>
    public static TheoryData<string, string[], string> PartlyDamagedFiles => new()
    {
        { """{"Level": {"int": 3}, "Music": {"int": "on"}, "Sound": {"float": 0.5}}""", ["Level", "Sound"], "\"Music\" is not a stored int or float" },
        { """{"Level": {"int": 3}, "A": null, "B": {"int": 1.5}, "C": 7}""", ["Level"], "\"A\", \"B\", \"C\" are not stored ints or floats" },
        { """{"Level": {"int": 3}, "Music": """, ["Level"], "the file is damaged after \"Level\"" },
        { """{"Level": {"int": 3}, "Music": {"float": 0.5}} and then some""", ["Level", "Music"], "the file is damaged after \"Music\"" },
        { """{"Level": {"int": 3}, "Music": {"float": 0.5, "x": 1}, "Sound": {"int""", ["Level"], "\"Music\" is not a stored int or float; the file is damaged after \"Music\"" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_a_warning_and_the_game_starts_from_defaults(byte[] contents)
    {
        // The file has to be in place before the first open, so the test makes the folder itself.
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(PrefsPath, contents);

        OpenStore();

        Assert.Empty(Preferences.All());
        // The damaged file is moved, not copied, which leaves the path free for the next save.
        Assert.False(File.Exists(PrefsPath));
        string aside = Assert.Single(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        string warning = Assert.Single(Warnings());
        Assert.Contains(PrefsPath, warning);
        Assert.Contains(aside, warning);
        Assert.Contains("default settings", warning);

        // The store goes on normally from there.
        Preferences.SetInt("Level", 2);
        Reopen();
        Assert.Equal(2, Preferences.GetInt("Level"));
        Assert.Empty(Warnings());
    }

    [Theory]
    [MemberData(nameof(PartlyDamagedFiles))]
    public void Only_what_cannot_be_read_is_dropped_and_a_copy_of_the_file_as_it_was_is_kept(string contents, string[] kept, string lost)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, contents);

        OpenStore();

        // Compares as a sequence, so the order of the keys counts as well as which ones were kept.
        Assert.Equal(kept, Preferences.All().Select(entry => entry.Key));
        Assert.Equal(3, Preferences.GetInt("Level"));
        string aside = Assert.Single(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        string warning = Assert.Single(Warnings());
        // The brackets pin the whole description, not a part of it. In the last row "Music" is
        // dropped for its extra "x", yet the damage is still placed after "Music", because that
        // was the last entry read to its end before the cut inside "Sound".
        Assert.Contains($"({lost})", warning);
        Assert.Contains(aside, warning);
        // The player is shown the same text as the log, less its "warning: " prefix, and nothing
        // else.
        Assert.Equal([warning["warning: ".Length..]], PlayerNotices.Current);

        // The file now holds the good entries alone, so the next start reads it without a word.
        Reopen();
        Assert.Equal(kept, Preferences.All().Select(entry => entry.Key));
        Assert.Empty(Warnings());
        // Still one copy: the reopen found nothing more to set aside.
        Assert.Single(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Utf8("""{"Level": {"int": 6}, "G_Music": {"float": 0.25}}""")]);

        OpenStore();

        Assert.Equal(6, Preferences.GetInt("Level"));
        // 0.25 is exact in binary, so the float can be compared without a tolerance.
        Assert.Equal(0.25f, Preferences.GetFloat("G_Music"));
        Assert.Empty(Warnings());
        Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
    }

    [Theory]
    [InlineData("""{"Level": {"int": 6}, "G_Music": {"float": 0.25},}""")]
    [InlineData("""{"Level": {"int": 6,}, "G_Music": {"float": 0.25,},}""")]
    [InlineData("""
        // raised by hand to skip a level
        {
          "Level": {"int": 6 /* was 5 */},
          /* quieter */ "G_Music": {"float": 0.25},
        }
        // the end
        """)]
    public void A_hand_edited_file_with_comments_and_trailing_commas_loads_with_its_values(string contents)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, contents);

        OpenStore();

        Assert.Equal(6, Preferences.GetInt("Level"));
        Assert.Equal(0.25f, Preferences.GetFloat("G_Music"));
        Assert.Empty(Warnings());
        Assert.Empty(Directory.GetFiles(DataDir, "prefs.json.damaged-*"));
        // Loading alone does not rewrite the file, so the comments in it are still there after the
        // open.
        Assert.Equal(contents, File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_key_the_game_does_not_know_survives_a_save()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, """{"Level": {"int": 2}, "Zz_FromANewerBuild": {"float": 1.5}}""");

        OpenStore();
        // The save this sets off writes the unknown key back too, so the loaded entries must be
        // held even when nothing asks for them.
        Preferences.SetInt("Level", 3);
        Reopen();

        Assert.Equal(3, Preferences.GetInt("Level"));
        Assert.Equal(1.5f, Preferences.GetFloat("Zz_FromANewerBuild"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_set_aside()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, "first");
        OpenStore();
        // The directory has to be given up first, as a second open while the first store holds it
        // would throw.
        CloseStores();
        File.WriteAllText(PrefsPath, "second");
        OpenStore();

        // Both copies must have got different names, even when set aside moments apart. The texts
        // are sorted because the directory listing promises no order.
        var aside = Directory.GetFiles(DataDir, "prefs.json.damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["first", "second"], aside);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_and_the_last_saved_values_stay()
    {
        OpenStore();
        Preferences.SetInt("Level", 5);
        CloseStores();
        // Cut off in mid-entry, so it would count as damage if it were ever read in place of
        // prefs.json.
        File.WriteAllText(PrefsPath + ".tmp", """{"Level": {"in""");

        OpenStore();

        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(5, Preferences.GetInt("Level"));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_write_cut_off_before_the_rename_leaves_the_previous_file_whole()
    {
        var store = OpenStore();
        Preferences.SetInt("Level", 3);
        Preferences.SetFloat("G_Music", 0.25f);
        // Taken after both saves, so it holds Level 3 and G_Music 0.25.
        byte[] before = File.ReadAllBytes(PrefsPath);

        // Throws at the point where the new contents are about to take the place of prefs.json.
        // The exception does not reach the caller of SetInt, so the test goes on to look at the
        // file.
        store.BeforeReplace = () => throw new IOException("cut off");
        Preferences.SetInt("Level", 4);

        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Reopen();
        // The 4 was never saved, so the reopened store gives the last value that was.
        Assert.Equal(3, Preferences.GetInt("Level"));
        Assert.Equal(0.25f, Preferences.GetFloat("G_Music"));
    }

    [Fact]
    public void Failed_writes_keep_the_values_in_memory_warn_once_and_are_caught_up_by_the_next_good_write()
    {
        var store = OpenStore();
        store.BeforeReplace = () => throw new IOException("No space left on device");

        Preferences.SetInt("Music", 0);
        Preferences.SetInt("Sound", 0);

        // The default of 1 tells a remembered 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("Music", 1));
        Assert.Equal(0, Preferences.GetInt("Sound", 1));
        // Two saves failed, but only one warning was given.
        Assert.Contains("No space left on device", Assert.Single(Warnings()));
        // No save has succeeded yet, so there is no earlier file either, and the failed attempts
        // cleared away their temporary one.
        Assert.False(File.Exists(PrefsPath));
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        store.BeforeReplace = null;
        // One change to another key is enough: a save writes all the values in memory, so Music
        // and Sound from the failed attempts reach the disk with Vibration.
        Preferences.SetInt("Vibration", 1);
        Reopen();
        Assert.Equal(
            [
                new("Music", PreferenceValue.Of(0)),
                new("Sound", PreferenceValue.Of(0)),
                new KeyValuePair<string, PreferenceValue>("Vibration", PreferenceValue.Of(1)),
            ],
            Preferences.All());
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
