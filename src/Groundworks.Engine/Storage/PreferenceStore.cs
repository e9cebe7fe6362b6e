namespace Groundworks.Engine.Storage;

/// <summary>
/// Where the preferences live: the file "prefs.json" in a locked data directory, or memory.
/// Every change is written to the file at once, since the game never asks to save and may be closed
/// at any moment. A write that fails keeps the value in memory and warns once, in the log and to the
/// player; the game goes on.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly SortedDictionary<string, PreferenceValue> values;
    string? filePath;
    DataDirectoryLock? directoryLock;
    bool writeFailing;

    PreferenceStore(SortedDictionary<string, PreferenceValue> values, string? filePath, DataDirectoryLock? directoryLock)
    {
        this.values = values;
        this.filePath = filePath;
        this.directoryLock = directoryLock;
    }

    /// <summary>Tests only: runs after the temporary file is written and before it replaces the old one.</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// Opens (and locks) the store in a data directory, creating the directory when needed.
    /// Throws <see cref="StoreLockedException"/> when another copy of the game holds it. A directory
    /// that cannot be created gives a store in memory; one that cannot be written is still read, and
    /// its changes are kept in memory. Either way the player is told once that nothing can be saved.
    /// </summary>
    public static PreferenceStore Open(string dataDirectory)
    {
        string directory = Path.GetFullPath(dataDirectory);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlayerNotices.Warn($"The data directory {directory} cannot be used ({FileFailure.FolderReason(e)}). " +
                               "The game starts from the default settings and cannot save settings or progress this run.");
            return InMemory();
        }

        string path = Path.Combine(directory, PreferenceFile.FileName);
        DataDirectoryLock? directoryLock = null;
        string? unwritable;
        try
        {
            directoryLock = DataDirectoryLock.Acquire(directory);
            // Only with the lock held: another copy may be in the middle of its own write.
            unwritable = PreferenceFile.PrepareToWrite(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No lock file can be made: nothing can be written here, so there is nothing to guard either.
            unwritable = FileFailure.Reason(e, Path.Combine(directory, DataDirectoryLock.FileName));
        }
        var values = PreferenceFile.Load(path, canWrite: unwritable is null, out var read);
        if (read.Outcome == StoredFileOutcome.FolderUnreadable)
        {
            PlayerNotices.Warn($"Settings and progress can be neither read nor saved this run: the data directory {directory} cannot be opened ({read.Problem}). " +
                               "The game starts from the default settings.");
            return new PreferenceStore(values, null, directoryLock) { DirectoryWritable = false };
        }
        // Not damaged, only out of reach: writing the defaults over it would lose the progress for good.
        if (read.Outcome == StoredFileOutcome.Unreadable)
            PlayerNotices.Warn($"The saved settings and progress in {path} could not be read ({read.Problem}), so this run starts from the defaults " +
                               "and saves nothing over the file; once the game may read it again, the progress is back.");
        if (unwritable is not null)
            PlayerNotices.Warn($"Settings and progress cannot be saved this run: the data directory {directory} cannot be written ({unwritable})." +
                               (read.Outcome == StoredFileOutcome.Read ? " What was saved before is still used." : ""));
        bool saves = unwritable is null && read.Outcome != StoredFileOutcome.Unreadable;
        return new PreferenceStore(values, saves ? path : null, directoryLock) { DirectoryWritable = unwritable is null };
    }

    public static PreferenceStore InMemory() =>
        new(new SortedDictionary<string, PreferenceValue>(StringComparer.Ordinal), null, null);

    internal bool TryGet(string key, out PreferenceValue value) => values.TryGetValue(key, out value);

    internal void Set(string key, PreferenceValue value)
    {
        values[key] = value;
        Save();
    }

    internal void Delete(string key)
    {
        if (values.Remove(key)) Save();
    }

    /// <summary>Changes reach the data directory; false for a store in memory, a folder that cannot be written or a file that could not be read.</summary>
    public bool Saves => filePath is not null;

    /// <summary>The data directory takes new files, so the other settings files may be written there.</summary>
    public bool DirectoryWritable { get; private init; }

    internal IReadOnlyList<KeyValuePair<string, PreferenceValue>> All() => values.ToArray();

    /// <summary>Releases the directory; the values stay readable, later changes are kept in memory only.</summary>
    public void Dispose()
    {
        directoryLock?.Dispose();
        directoryLock = null;
        filePath = null;
    }

    void Save()
    {
        if (filePath is null) return;
        try
        {
            PreferenceFile.Save(filePath, values, BeforeReplace);
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once per run of failures: a full disk would otherwise warn on every slider step.
            if (!writeFailing)
                PlayerNotices.Warn($"The settings and progress could not be saved to {filePath} ({FileFailure.Reason(e, filePath)}). " +
                                   "The game keeps them until it closes and saves them with the next change that can be written.");
            writeFailing = true;
        }
    }
}
