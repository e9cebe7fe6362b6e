using System.Runtime.InteropServices;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Lets a lost sound device close. The sound library's device thread waits on its server's event loop
/// with no timeout; once the server has died nothing wakes that loop again, and closing the device
/// waits for the thread forever. The loop's wake-up is a pipe the library makes while the device
/// opens: <see cref="Open"/> keeps a copy of each pipe's writing end made during the open, and
/// <see cref="Close"/> writes a byte to them now and then while the close runs, as the loop's own
/// wake-up call would. The copies are ours, so a byte never lands in a file that took a closed
/// pipe's number. Linux only: elsewhere it does nothing.
/// </summary>
internal sealed class SoundServerWakeup : IDisposable
{
    const int WriteOnly = 1, AccessMode = 3, DuplicateCloseOnExec = 1030;
    static readonly TimeSpan NudgeEvery = TimeSpan.FromMilliseconds(100);
    static readonly byte[] Nudge = [(byte)'W'];

    readonly int[] copies;
    readonly Lock gate = new();
    bool closed;

    SoundServerWakeup(int[] copies) => this.copies = copies;

    /// <summary>Runs <paramref name="open"/>, and keeps copies of the pipes' writing ends it made.</summary>
    public static SoundServerWakeup Open(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return new SoundServerWakeup([]);
        }
        var before = PipeWriters().ToHashSet();
        open();
        var copies = new List<int>();
        foreach (int fd in PipeWriters())
        {
            if (before.Contains(fd)) continue;
            int copy = fcntl(fd, DuplicateCloseOnExec, 0);
            if (copy >= 0) copies.Add(copy);
        }
        return new SoundServerWakeup([.. copies]);
    }

    /// <summary>Runs <paramref name="close"/>, nudging the device's loop while it takes longer than a moment; then lets the copies go.</summary>
    public void Close(Action close)
    {
        if (copies.Length == 0) close();
        else using (new Timer(_ => NudgeAll(), null, NudgeEvery, NudgeEvery)) close();
        Dispose();
    }

    /// <summary>Lets the copies go; the pipes go when the library closes its own ends.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closed) return;
            closed = true;
            foreach (int copy in copies) close(copy);
        }
    }

    void NudgeAll()
    {
        lock (gate)
        {
            if (closed) return;
            // The ends are non-blocking: a full pipe or one with no reader left simply refuses the byte.
            foreach (int copy in copies) write(copy, Nudge, 1);
        }
    }

    static IEnumerable<int> PipeWriters()
    {
        string[] entries;
        try
        {
            entries = Directory.GetFiles("/proc/self/fd");
        }
        catch (IOException)
        {
            yield break;
        }
        catch (UnauthorizedAccessException)
        {
            yield break;
        }
        foreach (string entry in entries)
        {
            if (!int.TryParse(Path.GetFileName(entry), out int fd) || !IsPipeWriter(entry, fd)) continue;
            yield return fd;
        }
    }

    static bool IsPipeWriter(string entry, int fd)
    {
        try
        {
            if (new FileInfo(entry).LinkTarget is not { } target || !target.StartsWith("pipe:", StringComparison.Ordinal)) return false;
            foreach (string line in File.ReadLines($"/proc/self/fdinfo/{fd}"))
            {
                if (!line.StartsWith("flags:", StringComparison.Ordinal)) continue;
                int flags = Convert.ToInt32(line["flags:".Length..].Trim(), 8);
                return (flags & AccessMode) == WriteOnly;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Closed meanwhile, or not ours to look at: not a pipe of the device's.
        }
        return false;
    }

#pragma warning disable SYSLIB1054 // classic imports keep the program free of unsafe code
    [DllImport("libc")] static extern int fcntl(int fd, int command, int argument);
    [DllImport("libc")] static extern nint write(int fd, byte[] buffer, nint count);
    [DllImport("libc")] static extern int close(int fd);
#pragma warning restore SYSLIB1054
}
