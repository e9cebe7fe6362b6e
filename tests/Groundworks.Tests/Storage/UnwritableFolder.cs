using System.Diagnostics;

namespace Groundworks.Tests.Storage;

/// <summary>
/// Makes a folder that really takes no new files, for as long as it is held: its write permission
/// is taken away, and where that does not stop the user (root), the folder is made immutable.
/// </summary>
public sealed class UnwritableFolder : IDisposable
{
    const string Chattr = "/usr/bin/chattr";
    static readonly Lazy<string?> CannotMake = new(Probe);

    readonly string path;
    readonly UnixFileMode modeBefore;
    readonly bool immutable;

    public UnwritableFolder(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("needs Unix file modes");
        this.path = path;
        modeBefore = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                                   UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (TakesNewFiles(path) && File.Exists(Chattr)) immutable = Run(Chattr, "+i", path);
    }

    /// <summary>Why this machine cannot make an unwritable folder, or null when it can.</summary>
    public static string? WhyNot => CannotMake.Value;

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) return;
        if (immutable) Run(Chattr, "-i", path);
        File.SetUnixFileMode(path, modeBefore);
    }

    static string? Probe()
    {
        if (OperatingSystem.IsWindows()) return "needs Unix file modes";
        var folder = Directory.CreateTempSubdirectory("gw-unwritable-");
        try
        {
            using (new UnwritableFolder(folder.FullName))
                return TakesNewFiles(folder.FullName) ? $"this user can write to a folder without write permission, and {Chattr} +i did not stop it" : null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static bool TakesNewFiles(string folder)
    {
        string probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
