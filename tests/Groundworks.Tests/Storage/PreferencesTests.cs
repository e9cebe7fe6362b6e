/*
 * Checks that preferences keep their exact value and type, both through the static Preferences and
 * in the JSON file behind it. OpenStore puts a file-backed store behind Preferences, and Reopen
 * closes it and opens the same directory again, so later reads depend on what reached the disk.
 * The test of defaults and types needs no file and uses an in-memory store. Preferences is shared
 * static state, so each test puts its own store behind it before the first call.
 */
using System.Text.Json;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

public sealed class PreferencesTests : StorageTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_come_back_exactly_after_reopening(int value)
    {
        OpenStore();
        Preferences.SetInt("Level", value);
        // The default 12345 is none of the tested values, so a lost key cannot pass for a stored
        // one.
        Assert.Equal(value, Preferences.GetInt("Level", 12345));

        Reopen();
        Assert.Equal(value, Preferences.GetInt("Level", 12345));
    }

    // Negative zero and NaN too: the file must give back the very bits that were stored.
    public static TheoryData<float> Floats =>
    [
        0f, -0f, 0.1f, 0.7345678f, -2.5f, float.MaxValue, float.MinValue, float.Epsilon, 1.17549435E-38f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_come_back_bit_for_bit_after_reopening(float value)
    {
        OpenStore();
        Preferences.SetFloat("G_Music", value);

        Reopen();
        // Compared as bits because float equality takes -0 and 0 for the same value.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Preferences.GetFloat("G_Music", 12345f)));
    }

    [Fact]
    public void Absent_keys_read_as_their_defaults_and_the_two_types_never_mix()
    {
        Preferences.Use(PreferenceStore.InMemory());
        Assert.Equal(0, Preferences.GetInt("Level"));
        Assert.Equal(1, Preferences.GetInt("FIRSTTIME", 1));
        Assert.Equal(0f, Preferences.GetFloat("G_Music"));
        Assert.False(Preferences.HasKey("ConsentSet"));

        Preferences.SetInt("ConsentSet", 0);
        Assert.True(Preferences.HasKey("ConsentSet"));
        Assert.Equal(0, Preferences.GetInt("ConsentSet", 7));
        // The key exists but holds an int, so the float read falls back to its default instead of
        // converting 0 to 0f.
        Assert.Equal(-1f, Preferences.GetFloat("ConsentSet", -1f));

        Preferences.SetFloat("G_Sound", 0.5f);
        Assert.True(Preferences.HasKey("G_Sound"));
        Assert.Equal(7, Preferences.GetInt("G_Sound", 7));

        // A write of the other type replaces the value and its type.
        Preferences.SetInt("G_Sound", 2);
        Assert.Equal(2, Preferences.GetInt("G_Sound"));
        Assert.Equal(-1f, Preferences.GetFloat("G_Sound", -1f));
    }

    [Fact]
    public void Every_write_and_delete_is_on_disk_at_once_in_the_typed_file_sorted_by_key()
    {
        OpenStore();
        Preferences.SetInt("Level", 3);
        Preferences.SetInt("FirstTime", 1);
        Preferences.SetInt("FIRSTTIME", 0);
        Preferences.SetFloat("G_Music", 0.75f);
        Preferences.SetInt("Controls", 0);
        Preferences.DeleteKey("Controls");
        // Deleting a key that was never stored must neither throw nor leave an entry.
        Preferences.DeleteKey("never there");

        // Read while the store is still open, so the writes cannot have waited for Dispose.
        using (var file = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
        {
            // Ordinal order: "FIRSTTIME" comes before "FirstTime" because 'I' sorts before 'i'.
            // Keys that differ only in case stay separate.
            Assert.Equal(["FIRSTTIME", "FirstTime", "G_Music", "Level"], file.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(3, file.RootElement.GetProperty("Level").GetProperty("int").GetInt32());
            Assert.Equal(0.75f, file.RootElement.GetProperty("G_Music").GetProperty("float").GetSingle());
        }

        Reopen();
        Assert.Equal(
            [
                new("FIRSTTIME", PreferenceValue.Of(0)),
                new("FirstTime", PreferenceValue.Of(1)),
                new("G_Music", PreferenceValue.Of(0.75f)),
                new KeyValuePair<string, PreferenceValue>("Level", PreferenceValue.Of(3)),
            ],
            Preferences.All());
        Assert.False(Preferences.HasKey("Controls"));
    }
}
