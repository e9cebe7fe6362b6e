using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>
/// A fresh data directory for each test, the preferences pointed at it, the log captured and the
/// player's notices kept quiet; afterwards the stores are closed, the preferences go back to memory
/// and the directory is removed.
/// </summary>
public abstract class StorageTest : EngineTest, IDisposable
{
    readonly List<PreferenceStore> opened = new();
    readonly bool captureBefore = Log.Capture;
    readonly TextWriter echoBefore = PlayerNotices.Echo;

    protected StorageTest()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "groundworks-test-" + Guid.NewGuid().ToString("N"));
        Log.Capture = true;
        Log.TakeRecent();
        PlayerNotices.Clear();
        PlayerNotices.Echo = TextWriter.Null;
    }

    protected string DataDir { get; }

    protected string PrefsPath => Path.Combine(DataDir, "prefs.json");

    /// <summary>Opens the store in <paramref name="directory"/> (the test's own by default) and puts it behind the preferences.</summary>
    protected PreferenceStore OpenStore(string? directory = null)
    {
        var store = PreferenceStore.Open(directory ?? DataDir);
        opened.Add(store);
        Preferences.Use(store);
        return store;
    }

    /// <summary>Closes every store the test opened, as the game does when it ends.</summary>
    protected void CloseStores()
    {
        foreach (var store in opened) store.Dispose();
        opened.Clear();
        Preferences.Use(PreferenceStore.InMemory());
    }

    protected PreferenceStore Reopen()
    {
        CloseStores();
        return OpenStore();
    }

    /// <summary>The warnings logged since the last call.</summary>
    protected static IReadOnlyList<string> Warnings() =>
        Log.TakeRecent().Where(line => line.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        CloseStores();
        Log.TakeRecent();
        Log.Capture = captureBefore;
        PlayerNotices.Clear();
        PlayerNotices.Echo = echoBefore;
        if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
