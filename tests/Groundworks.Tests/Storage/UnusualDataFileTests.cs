using Groundworks.Desktop;
using Groundworks.Engine.Storage;
using Groundworks.Game.Services;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Storage;

/// <summary>
/// A pipe, a device or a folder where a data file belongs is no file of the game's: it is never opened
/// (a pipe would hang the start, /dev/zero would fill the memory), it is set aside as a damaged file is,
/// the player hears one sentence, and the game starts.
/// </summary>
public sealed class UnusualDataFileTests : StorageTest
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static TheoryData<string, string> JsonFilesAndKinds()
    {
        var cases = new TheoryData<string, string>();
        foreach (string file in new[] { PreferenceFile.FileName, SettingsFile.FileName, ServiceSettings.FileName })
            foreach (string kind in UnusualFiles.Kinds) cases.Add(file, kind);
        return cases;
    }

    public static TheoryData<string> Kinds() => [.. UnusualFiles.Kinds];

    [UnusualFileTheory]
    [MemberData(nameof(JsonFilesAndKinds))]
    public void A_special_file_in_place_of_a_data_file_is_set_aside_and_the_game_starts(string file, string kind)
    {
        Directory.CreateDirectory(DataDir);
        string path = Path.Combine(DataDir, file);
        UnusualFiles.Make(path, kind);

        var (code, output, errors) = GameProcess.Finish(
            GameProcess.Program("--headless", "--data-dir", DataDir, "--script", "-"), "pref set Level int 3\nprefs\n", Limit);

        Assert.Equal(0, code);
        Assert.Contains("\"Level\":3", output);
        string sentence = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(path, sentence);
        Assert.Contains("not a file", sentence);
        string aside = Assert.Single(Directory.GetFileSystemEntries(DataDir, file + ".damaged-*"));
        Assert.Contains(aside, sentence);
        // The game's own file stands in its place again once it has something to write.
        if (file != SettingsFile.FileName) Assert.True(File.Exists(path) && FileKindIsRegular(path), $"{path} was not written anew");
    }

    [UnusualFileTheory]
    [MemberData(nameof(Kinds))]
    public void A_special_file_in_place_of_the_gamepad_mappings_is_told_and_the_built_in_ones_used(string kind)
    {
        Directory.CreateDirectory(DataDir);
        string path = Path.Combine(DataDir, GamepadMappings.FileName);
        UnusualFiles.Make(path, kind);

        // On a worker, so that a read that hangs fails the test instead of holding it.
        var read = Task.Run(() => GamepadMappings.Read(path));
        Assert.True(read.Wait(Limit), "reading the gamepad mappings did not end");

        Assert.Null(read.Result);
        Assert.Contains("not a file", Assert.Single(Warnings()));
    }

    static bool FileKindIsRegular(string path) => !new FileInfo(path).Attributes.HasFlag(FileAttributes.ReparsePoint);
}
