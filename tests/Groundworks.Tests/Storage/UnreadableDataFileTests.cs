using Groundworks.Engine.Storage;
using Groundworks.Game.Services;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Storage;

/// <summary>
/// A data file the game may not open is not damaged: it stays where it is, untouched, the run plays
/// without it and writes nothing over it, the player hears why in one sentence, and once the
/// permission is put right what it holds is back.
/// </summary>
public sealed class UnreadableDataFileTests : StorageTest
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static TheoryData<string, string> Files => new()
    {
        { PreferenceFile.FileName, """{"Level": {"int": 5}, "levelConditions": {"int": 4}}""" },
        { SettingsFile.FileName, """{"display": {"vsync": false}}""" },
        { ServiceSettings.FileName, """{"ads": "nofill"}""" },
    };

    (int Code, string Output, string Errors) Play(string script) => GameProcess.Finish(
        ReadDenied.Obeying(GameProcess.Program("--headless", "--data-dir", DataDir, "--script", "-")), script, Limit);

    [ReadDeniedTheory]
    [MemberData(nameof(Files))]
    public void A_file_that_cannot_be_opened_is_left_as_it_is_and_comes_back_when_it_can(string file, string contents)
    {
        Directory.CreateDirectory(DataDir);
        string path = Path.Combine(DataDir, file);
        File.WriteAllText(path, contents);

        using (ReadDenied.Unreadable(path))
        {
            // A change to the progress, which would be saved over the file if anything were.
            var (code, output, errors) = Play("pref set Level int 2\nprefs\n");

            Assert.Equal(0, code);
            Assert.Contains("\"Level\":2", output);
            string sentence = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains(path, sentence);
            Assert.Contains("could not be read (permission is denied)", sentence);
        }

        Assert.Equal(contents, File.ReadAllText(path));
        Assert.Empty(Directory.GetFileSystemEntries(DataDir, "*.damaged-*"));
        var mended = Play("prefs\n");
        Assert.Equal("", mended.Errors);
        if (file == PreferenceFile.FileName) Assert.Contains("\"Level\":5", mended.Output);
    }

    [ReadDeniedFact]
    public void A_data_directory_that_cannot_be_opened_is_said_to_be_neither_read_nor_saved()
    {
        Directory.CreateDirectory(DataDir);
        File.WriteAllText(Path.Combine(DataDir, PreferenceFile.FileName), """{"Level": {"int": 5}}""");

        using (ReadDenied.Unreadable(DataDir))
        {
            var (code, output, errors) = Play("prefs\n");

            Assert.Equal(0, code);
            Assert.DoesNotContain("\"Level\":5", output);
            var sentences = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Contains(sentences, s => s.StartsWith($"Settings and progress can be neither read nor saved this run: the data directory {DataDir} cannot be opened", StringComparison.Ordinal));
            // Said once: no file of it is reported as damaged, nor as merely unsaved.
            Assert.DoesNotContain(sentences, s => s.Contains("could not be used", StringComparison.Ordinal) || s.Contains("cannot be written (", StringComparison.Ordinal) && s.StartsWith("Settings", StringComparison.Ordinal));
        }

        Assert.Contains("\"Level\":5", Play("prefs\n").Output);
    }
}
