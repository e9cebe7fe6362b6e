namespace Groundworks.Engine.Storage;

/// <summary>
/// An exclusive lock on "groundworks.lock" in the data directory, held for the whole run so that a
/// second copy of the game cannot write the same files. The operating system drops the lock when the
/// process ends, however it ends, so a copy that was killed never blocks the next start. The file
/// itself stays: deleting it would let a third copy lock a new file while the second holds the old one.
/// </summary>
internal sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "groundworks.lock";

    readonly FileStream stream;

    DataDirectoryLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock, or throws <see cref="StoreLockedException"/> when another copy holds it.</summary>
    public static DataDirectoryLock Acquire(string directory)
    {
        try
        {
            // FileShare.None is an flock(LOCK_EX) on Linux and macOS and a sharing lock on Windows;
            // it excludes a second open in this process too.
            return new DataDirectoryLock(new FileStream(
                Path.Combine(directory, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreLockedException(
                $"Another copy of Groundworks is already running with the data directory {directory}; " +
                "close it first, or start this one with --data-dir to use another folder.");
        }
    }

    public void Dispose() => stream.Dispose();

    // The lock is taken without waiting; "would block" is errno 11 on Linux and 35 on macOS,
    // a sharing violation on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult == unchecked((int)0x80070020)
        : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
