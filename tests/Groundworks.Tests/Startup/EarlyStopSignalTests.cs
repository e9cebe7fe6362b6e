using System.Diagnostics;
using Groundworks.Startup;
using Groundworks.Tests.Core;

namespace Groundworks.Tests.Startup;

/// <summary>
/// SIGTERM in the first moments of a start, before the first frame: the program's handler is in place
/// before anything else runs, so whenever the run got as far as its log, the log ends on why it stopped.
/// </summary>
public sealed class EarlyStopSignalTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-early-stop-" + Guid.NewGuid().ToString("N"));

    /// <summary>When the signal is sent: the moment the log appears (0), else that many milliseconds after the process starts.</summary>
    public static TheoryData<int> Moments() => [0, 100, 200, 300, 400];

    [Theory]
    [MemberData(nameof(Moments))]
    public async Task A_stop_signal_while_the_game_starts_ends_it_with_its_exit_code_and_a_last_log_line(int milliseconds)
    {
        string log = Path.Combine(dataDir, GameStartup.LogFileName);
        var start = GameProcess.HearingSignal("TERM", GameProcess.Program("--headless", "--data-dir", dataDir, "--script", "-"));
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        _ = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        if (milliseconds > 0) Thread.Sleep(milliseconds);
        else
        {
            // The run is opening: the log is there, the store and the scenes not yet.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (!File.Exists(log) && !process.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(1);
        }

        GameProcess.Signal(process, "TERM");
        bool ended = process.WaitForExit(10_000);
        if (!ended) process.Kill(entireProcessTree: true);
        process.WaitForExit();

        Assert.True(ended, "the program did not end on SIGTERM");
        Assert.Equal(143, process.ExitCode);
        Assert.Equal("", await errors);
        // Before the runtime reaches the program there is no log and no handler; from the log's first line on there is both.
        if (File.Exists(log)) Assert.Equal("stopped: SIGTERM", LogLine.ReadAll(log).LastOrDefault()?.Text);
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
