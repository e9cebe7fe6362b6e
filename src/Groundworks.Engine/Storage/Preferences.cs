namespace Groundworks.Engine.Storage;

/// <summary>
/// The stored preferences: integers and floats by key. Every write is persisted at once
/// by the store in use (a file in the data directory, or memory in tests).
/// </summary>
public static class Preferences
{
    public static int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();

    public static float GetFloat(string key, float defaultValue = 0f) => throw new NotImplementedException();

    public static void SetInt(string key, int value) => throw new NotImplementedException();

    public static void SetFloat(string key, float value) => throw new NotImplementedException();

    public static bool HasKey(string key) => throw new NotImplementedException();

    /// <summary>Removes a key (the runner's "pref del"; the game itself never deletes one).</summary>
    public static void DeleteKey(string key) => throw new NotImplementedException();

    /// <summary>Every stored key and value, sorted by key.</summary>
    public static IReadOnlyList<KeyValuePair<string, PreferenceValue>> All() => throw new NotImplementedException();

    /// <summary>Puts a store behind the preferences; the previous one is kept open by its owner.</summary>
    public static void Use(PreferenceStore store) => throw new NotImplementedException();
}
