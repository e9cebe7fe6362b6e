namespace Groundworks.Engine.Storage;

/// <summary>Another running copy of the game holds the data directory.</summary>
public sealed class StoreLockedException(string message) : Exception(message);
