namespace Groundworks.Engine.Platform;

/// <summary>The operating system the game runs on.</summary>
public enum AppPlatform
{
    Linux,
    Windows,
    MacOS,

    /// <summary>Never reported by the desktop build; here so that rules written for phones read as they stand.</summary>
    Android,

    Other,
}
