namespace Groundworks.Engine.Storage;

/// <summary>How reading one of the game's data files went (<see cref="StoredFile"/>).</summary>
public enum StoredFileOutcome
{
    /// <summary>Read whole.</summary>
    Read,

    /// <summary>Nothing there: the game starts without it.</summary>
    Missing,

    /// <summary>Something there that is no file of the game's (a pipe, a device, a folder, a giant): as good as damaged.</summary>
    NotAFile,

    /// <summary>A file the game may not open, or that failed on the way: it may well be sound, so it is left alone.</summary>
    Unreadable,

    /// <summary>The data directory itself may not be looked into: nothing in it can be read.</summary>
    FolderUnreadable,
}
