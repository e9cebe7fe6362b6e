/*
 * Stands in for a sound device by writing each command into a table keyed by voice number, which
 * tests read through Of.
 */
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

/// <summary>A backend that remembers what each voice was told, so tests can see what a device would play.</summary>
sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class VoiceState
    {
        public AudioClip Clip;
        public bool Loop, Playing, Held, Released;
        public float Volume;
        public int Plays;
    }

    public Dictionary<int, VoiceState> Voices { get; } = new();

    /// <summary>
    /// Throws KeyNotFoundException for a source whose voice was never played, since Play is what
    /// adds entries.
    /// </summary>
    public VoiceState Of(AudioSource source) => Voices[source.Voice];

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        // A known voice keeps its entry, so Plays counts restarts and Released stays set.
        var v = Voices.TryGetValue(voice, out var known) ? known : Voices[voice] = new VoiceState();
        v.Clip = clip;
        v.Loop = loop;
        v.Volume = volume;
        v.Playing = true;
        v.Held = false;
        v.Plays++;
    }

    /// <summary>
    /// Playing stays true while held, so a test must read both flags to tell paused from sounding.
    /// </summary>
    public void Pause(int voice) => Voices[voice].Held = true;

    public void Resume(int voice) => Voices[voice].Held = false;

    public void Stop(int voice)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Playing = false;
    }

    public void SetVolume(int voice, float volume) => Voices[voice].Volume = volume;

    public bool IsPlaying(int voice) => Voices.TryGetValue(voice, out var v) && v.Playing;

    public void Release(int voice)
    {
        if (Voices.TryGetValue(voice, out var v)) v.Released = true;
    }
}
