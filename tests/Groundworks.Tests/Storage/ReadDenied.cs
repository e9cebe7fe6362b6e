using System.Diagnostics;

namespace Groundworks.Tests.Storage;

/// <summary>
/// Runs the program so that a file's mode really keeps it out: as a plain user that is simply so; as
/// root the program is started without the powers that override file modes (CAP_DAC_OVERRIDE,
/// CAP_DAC_READ_SEARCH), as a player's own account has none.
/// </summary>
public static class ReadDenied
{
    const string Setpriv = "/usr/bin/setpriv";
    static readonly Lazy<string?> CannotDeny = new(Probe);

    /// <summary>Why this machine cannot keep the program out of a file, or null when it can.</summary>
    public static string? WhyNot => CannotDeny.Value;

    /// <summary>The same start, obeying file modes.</summary>
    public static ProcessStartInfo Obeying(ProcessStartInfo start)
    {
        if (!Environment.IsPrivilegedProcess) return start;
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--");
        start.ArgumentList.Insert(0, "--bounding-set=-dac_override,-dac_read_search");
        start.FileName = Setpriv;
        return start;
    }

    /// <summary>Takes every permission away from <paramref name="path"/>; the returned handle gives them back.</summary>
    public static IDisposable Unreadable(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("needs Unix file modes");
        var before = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        return new Restore(() =>
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, before);
        });
    }

    sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }

    static string? Probe()
    {
        if (OperatingSystem.IsWindows()) return "needs Unix file modes";
        if (Environment.IsPrivilegedProcess && !File.Exists(Setpriv)) return $"running as root without {Setpriv} to give up the power to read any file";
        string file = Path.GetTempFileName();
        try
        {
            using (Unreadable(file))
            {
                var start = Obeying(new ProcessStartInfo("cat") { ArgumentList = { file }, RedirectStandardError = true, RedirectStandardOutput = true });
                using var cat = Process.Start(start)!;
                cat.StandardOutput.ReadToEnd();
                cat.StandardError.ReadToEnd();
                cat.WaitForExit();
                return cat.ExitCode == 0 ? "a file without permissions can still be read here" : null;
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
