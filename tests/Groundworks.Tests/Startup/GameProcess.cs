using System.Diagnostics;

namespace Groundworks.Tests.Startup;

/// <summary>The built program as a process of its own, the way a player or a script starts it.</summary>
public static class GameProcess
{
    /// <summary>The program with these arguments, its standard streams redirected.</summary>
    public static ProcessStartInfo Program(params string[] args)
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

    /// <summary>The same start with its window on <paramref name="display"/>.</summary>
    public static ProcessStartInfo On(VirtualDisplay display, ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("XAUTHORITY");
        return start;
    }

    /// <summary>
    /// The same start with the default handling of <paramref name="signal"/> given back to the program. A
    /// signal ignored where the tests were started (a background job's SIGINT, nohup's SIGHUP) stays ignored
    /// in every child, and the program rightly keeps it so; a test that sends it wants it heard.
    /// </summary>
    public static ProcessStartInfo HearingSignal(string signal, ProcessStartInfo start)
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=" + signal);
        start.FileName = "/usr/bin/env";
        return start;
    }

    /// <summary>Waits for the process to end; one still running after <paramref name="seconds"/> is killed, and false.</summary>
    public static async Task<bool> EndsWithin(Process process, int seconds)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            return false;
        }
    }

    /// <summary>Sends a signal by name (TERM, INT) to the process, as a desktop session or a terminal does.</summary>
    public static void Signal(Process process, string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("/bin/kill") { ArgumentList = { "-s", name, process.Id.ToString() } })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Runs the start to its end with <paramref name="input"/> on standard input; a run still going after <paramref name="limit"/> is killed and fails the test.</summary>
    public static (int Code, string Output, string Errors) Finish(ProcessStartInfo start, string input, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        bool ended = process.WaitForExit(limit);
        if (!ended) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(ended, $"the program was still running after {limit.TotalSeconds} s; its errors: {errors.Result}");
        return (process.ExitCode, output.Result, errors.Result);
    }
}
