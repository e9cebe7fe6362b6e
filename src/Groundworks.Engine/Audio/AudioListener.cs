namespace Groundworks.Engine.Audio;

/// <summary>
/// The one listener of the game: a master volume and a pause switch over every source.
/// Pausing holds every source that does not ignore the pause where it is; unpausing lets them go on.
/// Changes reach the device at the end of the frame.
/// </summary>
public static class AudioListener
{
    static float volume = 1f;

    // The audio system resets the listener with the engine; make sure it is there to do so.
    static AudioListener() => _ = AudioSystem.Instance;

    /// <summary>Master volume 0..1; sources marked to ignore it play at their own volume.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = AudioMath.ClampVolume(value);
    }

    public static bool Pause { get; set; }

    internal static void Reset()
    {
        volume = 1f;
        Pause = false;
    }
}
