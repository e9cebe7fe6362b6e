namespace Groundworks.Engine.Storage;

/// <summary>Where the preferences live: a locked file in the data directory, or memory.</summary>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>Opens (and locks) the store in a data directory. Throws <see cref="StoreLockedException"/> when another copy of the game holds it.</summary>
    public static PreferenceStore Open(string dataDirectory) => throw new NotImplementedException();

    public static PreferenceStore InMemory() => throw new NotImplementedException();

    public void Dispose() { }
}
