using System.Diagnostics;
using System.Text.Json;
using Groundworks.Game.Catalogue;
using Groundworks.Startup;

namespace Groundworks.Tests.Startup;

/// <summary>
/// The program asked to stop by the desktop session or a terminal (SIGTERM, Ctrl+C) ends tidily:
/// progress and events written, the log's last line saying why, and an exit code that tells the
/// caller the run was cut short.
/// </summary>
public sealed class StopSignalTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-stop-" + Guid.NewGuid().ToString("N"));

    public static TheoryData<string, int, bool> Signals => new()
    {
        // Mid-play: the signal comes during a day-long wait, and the frame it arrives in is the last.
        { "TERM", 143, false },
        { "INT", 130, false },
        // Between commands, the runner blocked reading its script: stopped from outside its frames.
        { "TERM", 143, true },
        { "HUP", 129, true },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public async Task A_stop_signal_ends_the_run_with_everything_written_and_a_last_log_line(string signal, int exitCode, bool blockedReading)
    {
        var start = GameProcess.Program("--headless", "--data-dir", dataDir, "--level", "3", "--script", "-");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.WriteLine($"pref set {StoredKeys.Level} int 4");
        process.StandardInput.WriteLine("prefs");
        if (!blockedReading) process.StandardInput.WriteLine("wait 86400");
        process.StandardInput.Flush();
        // The prefs report shows the run has played up to here.
        Assert.StartsWith("{\"prefs\"", process.StandardOutput.ReadLine());
        Thread.Sleep(300);

        var sent = Stopwatch.StartNew();
        GameProcess.Signal(process, signal);
        bool ended = process.WaitForExit(10_000);
        if (!ended) process.Kill(entireProcessTree: true);

        Assert.True(ended, "the program did not end on SIG" + signal);
        Assert.True(sent.Elapsed < StopSignals.Grace + TimeSpan.FromSeconds(3), $"it took {sent.Elapsed} to stop");
        Assert.Equal(exitCode, process.ExitCode);
        string rest = process.StandardOutput.ReadToEnd();
        if (!blockedReading) Assert.Equal($"{{\"stopped\":\"SIG{signal}\"}}", rest.TrimEnd('\n'));
        Assert.Equal("", await errors);
        Assert.Equal("stopped: SIG" + signal, File.ReadAllLines(Path.Combine(dataDir, GameStartup.LogFileName))[^1]);
        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))))
            Assert.Equal(4, prefs.RootElement.GetProperty(StoredKeys.Level).GetProperty("int").GetInt32());
        string events = File.ReadAllText(Path.Combine(dataDir, GameStartup.EventsFileName));
        Assert.EndsWith("\n", events);
        Assert.Contains("GamePlayStartWithLevel", events);
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
