namespace Groundworks.Engine.Audio;

/// <summary>The loudness rules in one place, so the source, the tests and the runner agree on them.</summary>
public static class AudioMath
{
    /// <summary>A mixer level at or below this is silence.</summary>
    public const float SilenceDecibels = -80f;

    /// <summary>The loudest a mixer level may be set.</summary>
    public const float MaxDecibels = 20f;

    /// <summary>Keeps a mixer level within the mixer's range.</summary>
    public static float ClampDecibels(float decibels) => Math.Clamp(decibels, SilenceDecibels, MaxDecibels);

    /// <summary>Amplitude factor of a mixer level: 10^(dB/20), 1 at 0 dB, 0 at −80 dB and below.</summary>
    public static float DecibelsToGain(float decibels)
    {
        float clamped = ClampDecibels(decibels);
        return clamped <= SilenceDecibels ? 0f : MathF.Pow(10f, clamped / 20f);
    }

    /// <summary>
    /// A source is held (silent, keeping its place) while paused itself, or while the listener is
    /// paused and the source does not ignore the listener's pause.
    /// </summary>
    public static bool IsHeld(bool pausedBySource, bool listenerPaused, bool ignoresListenerPause) =>
        pausedBySource || (listenerPaused && !ignoresListenerPause);

    /// <summary>
    /// What a voice plays at: the source's volume × the listener's volume (unless the source ignores it)
    /// × its group's mixer gain; 0 while muted or held. Never beyond full scale, so a mixer boost
    /// can bring a quiet source up but never makes a loud one clip.
    /// </summary>
    public static float EffectiveVolume(float volume, bool mute, bool held, bool ignoresListenerVolume, float listenerVolume, float groupGain)
    {
        if (mute || held) return 0f;
        float listener = ignoresListenerVolume ? 1f : listenerVolume;
        return Math.Clamp(volume * listener * groupGain, 0f, 1f);
    }

    /// <summary>A volume setting made safe: within 0..1, and 0 for a value that is not a number.</summary>
    internal static float ClampVolume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
