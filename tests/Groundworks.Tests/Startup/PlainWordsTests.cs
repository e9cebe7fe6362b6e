using Groundworks.Engine.Storage;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Startup;

/// <summary>What the program tells the player about a file or folder says what was wrong in plain words: no .NET type, parameter or "access to the path" for a folder.</summary>
public sealed class PlainWordsTests : StorageTest
{
    /// <summary>The arguments (DATA stands for the test's data directory), the settings file written first (or null), and the sentence said.</summary>
    public static TheoryData<string[], string?, string> Cases => new()
    {
        { ["--data-dir", "DATA", "--record", "DATA"], null, "The recording DATA cannot be written: it is a folder, not a file." },
        { ["--data-dir", "DATA", "--record", "DATA/no/such/run.gw"], null, "The recording DATA/no/such/run.gw cannot be written: a folder on the way to it does not exist." },
        { ["--headless", "--data-dir", "DATA", "--script", "DATA/none.gw"], null, "The script DATA/none.gw cannot be read: there is no such file." },
        { ["--headless", "--data-dir", "DATA", "--script", "-"], """{"controls": {"Gas": {"keys": [5]}}}""",
            "The \"controls\" settings in DATA/settings.json could not be used (each item of \"keys\" in \"Gas\" should be text in double quotes); the game uses its defaults for them." },
        { ["--headless", "--data-dir", "DATA", "--script", "-"], """{"controls": {"Gas": {"keys": "A"}}}""",
            "The \"controls\" settings in DATA/settings.json could not be used (\"keys\" in \"Gas\" should be a list in square brackets); the game uses its defaults for them." },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_file_that_cannot_be_used_is_told_in_plain_words(string[] args, string? settings, string sentence)
    {
        Directory.CreateDirectory(DataDir);
        if (settings is not null) File.WriteAllText(Path.Combine(DataDir, SettingsFile.FileName), settings);

        var (_, _, errors) = GameProcess.Finish(GameProcess.Program([.. args.Select(a => a.Replace("DATA", DataDir))]), "", TimeSpan.FromSeconds(60));

        Assert.Equal(sentence.Replace("DATA", DataDir), Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
