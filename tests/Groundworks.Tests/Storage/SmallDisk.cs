using System.Diagnostics;

namespace Groundworks.Tests.Storage;

/// <summary>
/// A disk of its own, a few hundred kilobytes of memory mounted on a temporary folder (needs root, as
/// CI has), that a test fills to the last byte and frees again while the game writes to it.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    static readonly Lazy<string?> CannotMake = new(Probe);

    SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>Why this machine cannot mount one, or null when it can.</summary>
    public static string? WhyNot => CannotMake.Value;

    public static SmallDisk Mount()
    {
        var folder = Directory.CreateTempSubdirectory("gw-small-disk-").FullName;
        if (!Run("/bin/mount", out string error, "-t", "tmpfs", "-o", "size=512k", "tmpfs", folder))
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"could not mount a small disk on {folder}: {error}");
        }
        return new SmallDisk(folder);
    }

    /// <summary>Takes every free byte, so that the next write that needs one fails.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        Run("/bin/umount", out _, "-l", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux";
        if (Environment.UserName != "root") return "needs root to mount a small disk";
        try
        {
            Mount().Dispose();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    static bool Run(string tool, out string error, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
