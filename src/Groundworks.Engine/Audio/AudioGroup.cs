namespace Groundworks.Engine.Audio;

/// <summary>The mixer group a source plays through; each group has its own mixer volume.</summary>
public enum AudioGroup
{
    /// <summary>Clicks, jingles, motors and crashes: the mixer's "BG_Sound" volume.</summary>
    Effects,

    /// <summary>The music tracks: the mixer's "Music" volume.</summary>
    Music,
}
