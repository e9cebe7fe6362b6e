using System.Text.Json;
using Groundworks.Game.Play;
using Groundworks.Tests.Startup;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Services;

/// <summary>Saved progress out of the game's range, as a hand edit leaves it, is brought into range as the game starts, and said once.</summary>
public sealed class StoredProgressTests : StorageTest
{
    (int Code, string Output, string Errors) Start() => GameProcess.Finish(
        GameProcess.Program("--headless", "--data-dir", DataDir, "--script", "-"), "prefs\n", TimeSpan.FromSeconds(60));

    /// <summary>The stored entry, the value it is to read as after the start (null: gone), and the words that tell of it.</summary>
    public static TheoryData<string, string?, string?> Entries => new()
    {
        { """ "Level": {"int": -5} """, """{"int":1}""", "Level -5 is now 1" },
        { """ "Level": {"int": 2147483647} """, $$"""{"int":{{LevelTable.Count}}}""", $"Level 2147483647 is now {LevelTable.Count}" },
        { """ "levelConditions": {"int": 0} """, """{"int":1}""", "levelConditions 0 is now 1" },
        { """ "Stars3": {"int": 7} """, """{"int":3}""", "Stars3 7 is now 3" },
        { """ "BestTime3": {"float": 1e400} """, null, "the best time of level 3 (Infinity s) is forgotten" },
        { """ "BestTime4": {"float": -12} """, null, "the best time of level 4 (-12 s) is forgotten" },
        { """ "BestTime5": {"float": "NaN"} """, null, "the best time of level 5 (NaN s) is forgotten" },
        // In range, or never the game's: left as they are.
        { """ "Level": {"int": 8} """, """{"int":8}""", null },
        { """ "BestTime2": {"float": 61.25}, "Stars2": {"int": 2} """, """{"float":61.25}""", null },
        { """ "Level": {"float": 3.5} """, """{"float":3.5}""", null },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_stored_value_out_of_range_is_brought_into_it_and_said_once(string entry, string? after, string? said)
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(PrefsPath, "{" + entry + "}");
        string key = entry.Trim().Split('"')[1];

        var (code, output, errors) = Start();

        Assert.Equal(0, code);
        using (var prefs = JsonDocument.Parse(File.ReadAllText(PrefsPath)))
            Assert.Equal(after, prefs.RootElement.TryGetProperty(key, out var value) ? value.GetRawText().Replace(" ", "").Replace("\n", "").Replace("\r", "") : null);
        if (said is null) Assert.Equal("", errors);
        else Assert.Contains(said, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // Mended for good: the next start has nothing to say.
        Assert.Equal("", Start().Errors);
    }
}
