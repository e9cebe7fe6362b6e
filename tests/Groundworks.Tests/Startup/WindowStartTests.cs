using System.Diagnostics;
using Groundworks.Desktop;
using Groundworks.Startup;
using Groundworks.Tests.Core;

namespace Groundworks.Tests.Startup;

/// <summary>
/// The built program starting in a window on a virtual display of its own: the log says how far
/// start-up came, step by step, and a display the window cannot be drawn on gets one plain sentence.
/// </summary>
public sealed class WindowStartTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "groundworks-start-" + Guid.NewGuid().ToString("N"));

    string DataDir => Path.Combine(folder, "data");

    string[] LogLines => [.. LogLine.ReadAll(Path.Combine(DataDir, GameStartup.LogFileName)).Select(line => $"{line.Level} {line.Text}")];

    [XvfbFact]
    public void A_window_start_logs_each_step_in_order_up_to_the_first_frame()
    {
        string shot = Path.Combine(folder, "shot.png");

        var (code, errors) = Run(xvfb: "", "--level", "2", "--screenshot", shot, "--screenshot-after", "0.2");

        Assert.Equal("", errors);
        Assert.Equal(0, code);
        string[] steps =
        [
            $"start-up: Groundworks 0.1.0, data directory {DataDir}",
            "start-up: display :",
            "start-up: opening the window",
            "start-up: window opened 1280x720",
            "start-up: GL context OpenGL ",
            "start-up: opening the audio device",
            "start-up: shaders compiled",
            "start-up: first frame",
        ];
        var lines = LogLines;
        int at = -1;
        foreach (string step in steps)
        {
            int found = Array.FindIndex(lines, at + 1, line => line.StartsWith("INF " + step, StringComparison.Ordinal));
            Assert.True(found > at, $"no '{step}' after line {at} of the log:\n{string.Join('\n', lines)}");
            at = found;
        }
    }

    [XvfbFact]
    public void A_display_without_OpenGL_is_refused_in_one_sentence_where_the_window_library_would_crash()
    {
        var (code, errors) = Run(xvfb: "-extension GLX", "--screenshot", Path.Combine(folder, "shot.png"));

        Assert.Equal(GameCommandLine.CannotStart, code);
        Assert.Equal(X11Display.NoOpenGL, errors.TrimEnd('\n'));
        Assert.Equal("ERR start-up: no window: " + X11Display.NoOpenGL, LogLines[^1]);
    }

    [Fact]
    public void A_headless_run_never_loads_the_window_library_or_the_display_client()
    {
        string trace = Path.Combine(folder, "loader");
        Directory.CreateDirectory(folder);
        var start = Program("--headless", "--data-dir", DataDir, "--script", "-");
        // The system loader names every library the process loads, in files of its own.
        start.Environment["LD_DEBUG"] = "files";
        start.Environment["LD_DEBUG_OUTPUT"] = trace;

        var (code, _) = Finish(start, stdin: "spawn Box\nstate\n");

        Assert.Equal(0, code);
        string loaded = string.Concat(Directory.GetFiles(folder, "loader*").Select(File.ReadAllText));
        Assert.Contains("libcoreclr", loaded);
        Assert.DoesNotContain("libraylib", loaded);
        Assert.DoesNotContain("libX11", loaded);
    }

    (int Code, string Errors) Run(string xvfb, params string[] args)
    {
        var start = Program(["--data-dir", DataDir, .. args]);
        // A display number of its own, away from the ones other copies of the test start from.
        start.ArgumentList.Insert(0, start.FileName);
        foreach (string arg in new[] { "-a", "-n", Random.Shared.Next(3000, 30000).ToString(), "-s", $"{xvfb} -screen 0 1280x720x24" }.Reverse())
            start.ArgumentList.Insert(0, arg);
        start.FileName = XvfbFactAttribute.Tool;
        return Finish(start, stdin: "");
    }

    static ProcessStartInfo Program(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Groundworks.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    static (int Code, string Errors) Finish(ProcessStartInfo start, string stdin)
    {
        using var process = Process.Start(start)!;
        process.StandardInput.Write(stdin);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end");
        }
        output.Wait();
        return (process.ExitCode, errors);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
