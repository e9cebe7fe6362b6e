using System.Diagnostics;
using Groundworks.Startup;
using Groundworks.Tests.Core;

namespace Groundworks.Tests.Startup;

/// <summary>
/// A fault outside the game's own code, planted in the real program by a startup hook: a crash leaves
/// the exception and "stopped: crashed" in the log, one sentence for the player and its own exit code;
/// a failed task nobody waited for is logged and the game goes on.
/// </summary>
public sealed class CrashTests : IDisposable
{
    /// <summary>The variable that tells <see cref="StartupHook"/> which fault to plant.</summary>
    public const string PlantedFault = "GROUNDWORKS_TEST_PLANTED_FAULT";

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "groundworks-crash-" + Guid.NewGuid().ToString("N"));

    string LogFile => Path.Combine(dataDir, GameStartup.LogFileName);

    /// <summary>The program playing a script from standard input, with the fault planted; it is left reading until <paramref name="playFor"/> has passed.</summary>
    (int Code, string Errors) PlayWithFault(string fault, TimeSpan playFor)
    {
        var start = GameProcess.Program("--headless", "--data-dir", dataDir, "--script", "-");
        start.Environment["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location;
        start.Environment[PlantedFault] = fault;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        process.StandardInput.WriteLine("pref set Level int 4");
        process.StandardInput.Flush();
        bool ended = process.WaitForExit(playFor);
        if (!ended) process.StandardInput.Close();
        bool endedAtLast = process.WaitForExit(TimeSpan.FromSeconds(20));
        if (!endedAtLast) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(endedAtLast, "the program did not end");
        return (process.ExitCode, errors.Result);
    }

    [Fact]
    public void A_crash_outside_the_game_code_is_logged_told_in_one_sentence_and_has_its_own_exit_code()
    {
        var (code, errors) = PlayWithFault("thread", TimeSpan.FromSeconds(20));

        Assert.Equal(CrashReport.ExitCode, code);
        string sentence = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Groundworks stopped on a fault it could not recover from", sentence);
        Assert.Contains(Path.GetFullPath(LogFile), sentence);
        var log = LogLine.ReadAll(LogFile);
        Assert.Contains(log, line => line.Text.StartsWith("crashed: System.InvalidOperationException: a planted fault", StringComparison.Ordinal));
        Assert.Equal("stopped: crashed", log[^1].Text);
        Assert.Contains("\"Level\"", File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
    }

    [Fact]
    public void A_failed_task_nobody_waited_for_is_logged_and_the_game_goes_on()
    {
        var (code, errors) = PlayWithFault("task", TimeSpan.FromSeconds(4));

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        var log = LogLine.ReadAll(LogFile);
        Assert.Contains(log, line => line.Text.Contains("a planted task fault", StringComparison.Ordinal));
        Assert.Equal("stopped: the script ended", log[^1].Text);
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
