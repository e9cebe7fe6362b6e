using System.Runtime.InteropServices;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Runs a native call with the process's standard output and error pointed at nothing. Opening a
/// sound device on a machine without one makes the system sound library print a screenful of
/// configuration errors; the game says what matters in one plain line of its own instead.
/// </summary>
internal static class NativeOutput
{
    const int StandardOutput = 1, StandardError = 2, WriteOnly = 1;

    public static void Quietly(Action call)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            call();
            return;
        }
        int savedOut = -1, savedError = -1, nowhere = -1;
        try
        {
            Console.Out.Flush();
            Console.Error.Flush();
            savedOut = dup(StandardOutput);
            savedError = dup(StandardError);
            nowhere = open("/dev/null", WriteOnly);
            if (savedOut >= 0 && savedError >= 0 && nowhere >= 0)
            {
                dup2(nowhere, StandardOutput);
                dup2(nowhere, StandardError);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to redirect with: the call is merely noisy.
        }
        try
        {
            call();
        }
        finally
        {
            try
            {
                fflush(0);
                if (savedOut >= 0) { dup2(savedOut, StandardOutput); close(savedOut); }
                if (savedError >= 0) { dup2(savedError, StandardError); close(savedError); }
                if (nowhere >= 0) close(nowhere);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
    }

#pragma warning disable SYSLIB1054 // classic imports keep the program free of unsafe code
    [DllImport("libc")] static extern int dup(int fd);
    [DllImport("libc")] static extern int dup2(int from, int to);
    [DllImport("libc")] static extern int close(int fd);
    [DllImport("libc")] static extern int fflush(nint stream);
    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)] static extern int open(string path, int flags);
#pragma warning restore SYSLIB1054
}
