using System.Diagnostics;
using System.Text.Json;
using Groundworks.Game.Catalogue;
using Groundworks.Tests.Startup;

namespace Groundworks.Tests.Storage;

/// <summary>
/// The data directory stops taking writes while a level plays (the disk fills up, the folder is made
/// read-only): the game tells the player once, plays on with the progress kept in memory, and saves
/// it with the first change after the directory takes writes again.
/// </summary>
public sealed class MidPlayStorageFaultTests : IDisposable
{
    const string CannotSave = "The settings and progress could not be saved to ";

    readonly string folder = Directory.CreateTempSubdirectory("gw-mid-play-").FullName;

    [SmallDiskFact]
    public void A_disk_that_fills_up_mid_play_is_told_once_and_the_game_plays_on()
    {
        using var disk = SmallDisk.Mount();
        string told = PlayThrough(Path.Combine(disk.Folder, "data"), fault: disk.Fill, mend: disk.Free);
        Assert.Contains("No space left on device", told);
    }

    [UnwritableFolderFact]
    public void A_data_directory_made_read_only_mid_play_is_told_once_and_the_game_plays_on()
    {
        string dataDir = Path.Combine(folder, "data");
        UnwritableFolder? readOnly = null;
        PlayThrough(dataDir, fault: () => readOnly = new UnwritableFolder(dataDir), mend: () => readOnly!.Dispose());
    }

    /// <summary>Plays a level, breaks the directory, plays on, mends it; what the player was told about saving.</summary>
    static string PlayThrough(string dataDir, Action fault, Action mend)
    {
        using var game = Process.Start(GameProcess.Program("--headless", "--data-dir", dataDir, "--level", "1", "--script", "-"))!;
        var errors = new List<string>();
        game.ErrorDataReceived += (_, line) => { if (line.Data is { } text) lock (errors) errors.Add(text); };
        game.BeginErrorReadLine();

        Assert.Equal(1, Counter(game, "pref set counter int 1\nwait 1\nprefs"));
        fault();
        // Each change fails to save; the game goes on, scenes load and send events, the values stay in memory.
        Assert.Equal(3, Counter(game, $"pref set counter int 2\nscene {SceneNames.GamePlay}\nwait 1\npref set counter int 3\nprefs"));
        Assert.Equal(1, StoredCounter(dataDir));
        mend();
        Assert.Equal(4, Counter(game, "pref set counter int 4\nwait 0.5\nprefs"));
        game.StandardInput.Close();
        Assert.True(game.WaitForExit(30_000), "the game did not end");

        Assert.Equal(0, game.ExitCode);
        Assert.Equal(4, StoredCounter(dataDir));
        string[] told;
        lock (errors) told = errors.ToArray();
        // The player hears each thing once: the saving, and the log or events where they failed too.
        Assert.Equal(told.Distinct(), told);
        return Assert.Single(told, line => line.StartsWith(CannotSave, StringComparison.Ordinal));
    }

    /// <summary>Sends script lines and reads the counter from the prefs report they end with; any error report fails the test.</summary>
    static int Counter(Process game, string lines)
    {
        game.StandardInput.WriteLine(lines);
        game.StandardInput.Flush();
        while (game.StandardOutput.ReadLine() is { } line)
        {
            using var report = JsonDocument.Parse(line);
            Assert.False(report.RootElement.TryGetProperty("error", out var error), $"the script failed: {error}");
            if (report.RootElement.TryGetProperty("prefs", out var prefs)) return prefs.GetProperty("counter").GetInt32();
        }
        Assert.Fail("the game ended before it reported");
        return 0;
    }

    static int StoredCounter(string dataDir)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return stored.RootElement.GetProperty("counter").GetProperty("int").GetInt32();
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
