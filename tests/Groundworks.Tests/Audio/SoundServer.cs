using System.Diagnostics;

namespace Groundworks.Tests.Audio;

/// <summary>
/// A real sound server of the test's own: PulseAudio with one null sink, in a private runtime folder,
/// so nothing the machine plays is touched. It can be killed and started again, as a desktop's server
/// is when it crashes or is restarted.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const string Daemon = "/usr/bin/pulseaudio", Control = "/usr/bin/pactl";

    readonly string home = Path.Combine(Path.GetTempPath(), "groundworks-sound-" + Guid.NewGuid().ToString("N"));
    Process? server;

    public SoundServer()
    {
        // The server keeps its socket only in a folder no one else may enter.
        if (OperatingSystem.IsLinux()) Directory.CreateDirectory(RuntimeFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    string RuntimeFolder => Path.Combine(home, "run");

    /// <summary>Starts the server and waits until it answers.</summary>
    public void Start()
    {
        var start = new ProcessStartInfo(Daemon)
        {
            ArgumentList = { "--daemonize=no", "--exit-idle-time=-1", "-n", "-L", "module-null-sink", "-L", "module-native-protocol-unix" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        With(start);
        server = Process.Start(start)!;
        var said = new System.Collections.Concurrent.ConcurrentQueue<string>();
        server.OutputDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        server.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!Answers())
        {
            if (server.HasExited) Assert.Fail($"the sound server ended at start ({server.ExitCode}):\n{string.Join('\n', said)}");
            Assert.True(DateTime.UtcNow < deadline, "the sound server did not answer within 10 s");
            Thread.Sleep(100);
        }
    }

    /// <summary>Kills the server outright, as a crash does.</summary>
    public void Kill()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        server = null;
    }

    /// <summary>The playback streams the process <paramref name="pid"/> has open on the server.</summary>
    public int StreamsOf(int pid) =>
        Run("list", "sink-inputs").Split('\n').Count(line => line.Trim() == $"application.process.id = \"{pid}\"");

    /// <summary>Waits up to <paramref name="seconds"/> for the process to open a stream; false if it did not.</summary>
    public bool StreamOpens(int pid, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (StreamsOf(pid) == 0)
        {
            if (DateTime.UtcNow >= deadline) return false;
            Thread.Sleep(200);
        }
        return true;
    }

    /// <summary>The start pointed at this server: its runtime folder, and a home that holds its cookie.</summary>
    public ProcessStartInfo With(ProcessStartInfo start)
    {
        start.Environment["XDG_RUNTIME_DIR"] = RuntimeFolder;
        start.Environment["HOME"] = home;
        start.Environment.Remove("PULSE_SERVER");
        return start;
    }

    bool Answers()
    {
        using var info = Process.Start(With(new ProcessStartInfo(Control) { ArgumentList = { "info" }, RedirectStandardOutput = true, RedirectStandardError = true }))!;
        info.StandardOutput.ReadToEnd();
        info.StandardError.ReadToEnd();
        info.WaitForExit();
        return info.ExitCode == 0;
    }

    string Run(params string[] args)
    {
        var start = With(new ProcessStartInfo(Control) { RedirectStandardOutput = true, RedirectStandardError = true });
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var run = Process.Start(start)!;
        string output = run.StandardOutput.ReadToEnd();
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return output;
    }

    public void Dispose()
    {
        Kill();
        if (Directory.Exists(home)) Directory.Delete(home, recursive: true);
    }
}
