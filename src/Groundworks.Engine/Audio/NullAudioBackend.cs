namespace Groundworks.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like a device: a clip that does not loop ends after its length
/// in real (unscaled) time, less the time it was held. Used where there is no sound device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    sealed class Voice
    {
        public AudioClip Clip;
        public bool Loop;
        public bool Playing;
        public bool Held;
        public double StartedAt;
        public double HeldAt;
    }

    readonly Dictionary<int, Voice> voices = new();

    static double Now => GameTime.UnscaledTime;

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) voices[voice] = v = new Voice();
        v.Clip = clip;
        v.Loop = loop;
        v.Playing = true;
        v.Held = false;
        v.StartedAt = Now;
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Held || !IsPlaying(voice)) return;
        v.Held = true;
        v.HeldAt = Now;
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Held) return;
        v.Held = false;
        v.StartedAt += Now - v.HeldAt;
    }

    public void Stop(int voice)
    {
        if (voices.TryGetValue(voice, out var v)) v.Playing = false;
    }

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Playing) return false;
        if (v.Loop || v.Held) return true;
        if (Now - v.StartedAt < AudioClips.Length(v.Clip)) return true;
        v.Playing = false;
        return false;
    }

    public void Release(int voice) => voices.Remove(voice);
}
