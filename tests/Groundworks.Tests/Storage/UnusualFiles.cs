using System.Diagnostics;

namespace Groundworks.Tests.Storage;

/// <summary>
/// What a hostile or careless player may leave where a data file belongs: a named pipe, a link to a
/// device that never ends (/dev/zero) or never repeats (/dev/urandom), or a folder.
/// </summary>
public static class UnusualFiles
{
    public const string Pipe = "pipe", Zeros = "link to /dev/zero", Noise = "link to /dev/urandom", Folder = "folder";

    static readonly Lazy<string?> CannotMake = new(Probe);

    public static readonly string[] Kinds = [Pipe, Zeros, Noise, Folder];

    /// <summary>Why this machine cannot make them, or null when it can.</summary>
    public static string? WhyNot => CannotMake.Value;

    /// <summary>Puts one of <see cref="Kinds"/> at <paramref name="path"/>.</summary>
    public static void Make(string path, string kind)
    {
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!)
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }
                break;
            case Zeros:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Noise:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"no special file called {kind}", nameof(kind));
        }
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "needs Linux's named pipes and /dev/zero";
        var folder = Directory.CreateTempSubdirectory("gw-special-");
        try
        {
            Make(Path.Combine(folder.FullName, "pipe"), Pipe);
            return null;
        }
        catch (Exception e)
        {
            return "mkfifo does not work here: " + e.Message;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
