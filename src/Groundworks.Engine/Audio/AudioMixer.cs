namespace Groundworks.Engine.Audio;

/// <summary>
/// The game's mixer: a volume in decibels for each group, exposed under a parameter name.
/// "BG_Sound" sets the effects group and "Music" the music group; 0 dB leaves a group as it is,
/// −80 dB silences it. Levels are kept within −80..+20 dB.
/// </summary>
public sealed class AudioMixer
{
    public const string EffectsParameter = "BG_Sound";
    public const string MusicParameter = "Music";

    /// <summary>The mixer every source plays through.</summary>
    public static AudioMixer Main { get; } = new();

    readonly float[] decibels = new float[2];

    // The audio system resets the mixer with the engine; make sure it is there to do so.
    static AudioMixer() => _ = AudioSystem.Instance;

    AudioMixer() { }

    /// <summary>Sets a named level; false, changing nothing, for a name the mixer does not expose or a value that is not a number.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!TryGroup(name, out var group) || float.IsNaN(value)) return false;
        decibels[(int)group] = AudioMath.ClampDecibels(value);
        return true;
    }

    /// <summary>Reads a named level in decibels; false for a name the mixer does not expose.</summary>
    public bool GetFloat(string name, out float value)
    {
        value = 0f;
        if (!TryGroup(name, out var group)) return false;
        value = decibels[(int)group];
        return true;
    }

    /// <summary>The amplitude factor the mixer gives a group now.</summary>
    public float Gain(AudioGroup group) => AudioMath.DecibelsToGain(decibels[(int)group]);

    internal void Reset() => Array.Clear(decibels);

    static bool TryGroup(string name, out AudioGroup group)
    {
        switch (name)
        {
            case EffectsParameter: group = AudioGroup.Effects; return true;
            case MusicParameter: group = AudioGroup.Music; return true;
            default: group = default; return false;
        }
    }
}
