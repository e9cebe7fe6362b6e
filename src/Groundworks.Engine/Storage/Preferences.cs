namespace Groundworks.Engine.Storage;

/// <summary>
/// The stored preferences: integers and floats by key. Every write is persisted at once
/// by the store in use (a file in the data directory, or memory in tests). Until a store is
/// put behind them with <see cref="Use"/>, they live in memory, so nothing fails for want of a store.
/// The store is typed: reading an integer key that holds a float, or the reverse, gives the default.
/// Preferences are not engine state: <see cref="GameLoop.Reset"/> leaves them alone.
/// </summary>
public static class Preferences
{
    static PreferenceStore store = PreferenceStore.InMemory();

    public static int GetInt(string key, int defaultValue = 0) =>
        store.TryGet(key, out var value) && !value.IsFloat ? value.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        store.TryGet(key, out var value) && value.IsFloat ? value.Float : defaultValue;

    public static void SetInt(string key, int value) => store.Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => store.Set(key, PreferenceValue.Of(value));

    /// <summary>Whether the key holds a value of either type.</summary>
    public static bool HasKey(string key) => store.TryGet(key, out _);

    /// <summary>Removes a key (the runner's "pref del"; the game itself never deletes one).</summary>
    public static void DeleteKey(string key) => store.Delete(key);

    /// <summary>Every stored key and value, sorted by key (ordinal).</summary>
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> All() => store.All();

    /// <summary>Puts a store behind the preferences and returns the one it replaces, which its owner keeps open.</summary>
    public static PreferenceStore Use(PreferenceStore store)
    {
        var before = Preferences.store;
        Preferences.store = store;
        return before;
    }
}
