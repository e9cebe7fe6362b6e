using System.Diagnostics;
using System.Text.Json;
using Groundworks.Game.Catalogue;
using Groundworks.Startup;
using Groundworks.Tests.Core;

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
        var start = GameProcess.HearingSignal(signal, GameProcess.Program("--headless", "--data-dir", dataDir, "--level", "3", "--script", "-"));
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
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
        AssertEndedTidily("stopped: SIG" + signal, StoredKeys.Level, 4);
    }

    [XvfbFact]
    public void Closing_the_window_ends_the_played_game_with_everything_written() =>
        Assert.Empty(PlayThenEnd("close", 0, "stopped: the window was closed"));

    [XvfbFact]
    public void A_stop_signal_ends_the_played_game_in_the_window_with_everything_written() =>
        Assert.Empty(PlayThenEnd("TERM", 143, "stopped: SIGTERM"));

    [XvfbFact]
    public void Closing_the_window_ends_a_script_played_in_it_at_the_end_of_that_frame()
    {
        var output = PlayThenEnd("close", 0, "stopped: the window was closed", script: "wait 86400\n");
        Assert.Equal("{\"stopped\":\"the window was closed\"}", Assert.Single(output));
    }

    /// <summary>Plays level 3 in a window on a display of the test's own (by a script if given), then closes it or signals it; its output lines.</summary>
    List<string> PlayThenEnd(string how, int exitCode, string lastLogLine, string? script = null)
    {
        using var display = VirtualDisplay.Start();
        var start = GameProcess.Program(["--data-dir", dataDir, "--level", "3", .. script is null ? Array.Empty<string>() : ["--script", "-"]]);
        using var process = Process.Start(GameProcess.On(display, start))!;
        process.StandardInput.Write(script ?? "");
        process.StandardInput.Close();
        var output = new List<string>();
        process.OutputDataReceived += (_, line) => { if (line.Data is { } text) lock (output) output.Add(text); };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        string log = Path.Combine(dataDir, GameStartup.LogFileName);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!(File.Exists(log) && LogLine.ReadAll(log).Exists(line => line.Text == "start-up: first frame")) && !process.HasExited && DateTime.UtcNow < deadline)
            Thread.Sleep(20);
        Thread.Sleep(500);

        if (how == "close") Assert.True(display.Close("Groundworks"), "no Groundworks window to close");
        else GameProcess.Signal(process, how);
        bool ended = process.WaitForExit(10_000);
        if (!ended) process.Kill(entireProcessTree: true);
        // Once more without a limit: the last output lines are read by then.
        process.WaitForExit();

        Assert.True(ended, $"the game did not end on {how}");
        Assert.Equal(exitCode, process.ExitCode);
        AssertEndedTidily(lastLogLine, StoredKeys.LevelConditions, 3);
        lock (output) return [.. output];
    }

    /// <summary>The log ends on why, the preference stored on the way is on disk, the events file ends on a whole line.</summary>
    void AssertEndedTidily(string lastLogLine, string storedKey, int stored)
    {
        Assert.Equal(lastLogLine, LogLine.ReadAll(Path.Combine(dataDir, GameStartup.LogFileName))[^1].Text);
        using (var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))))
            Assert.Equal(stored, prefs.RootElement.GetProperty(storedKey).GetProperty("int").GetInt32());
        string events = File.ReadAllText(Path.Combine(dataDir, GameStartup.EventsFileName));
        Assert.EndsWith("\n", events);
        Assert.Contains("GamePlayStartWithLevel", events);
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
