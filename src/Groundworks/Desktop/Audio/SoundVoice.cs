using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// A short clip held whole in memory. Each voice is an alias of the bank's sound: its own channel
/// over the same samples, so two sources can play the same click at once.
/// </summary>
internal sealed class SoundVoice(AudioClip clip, Sound bankSound) : IRaylibVoice
{
    readonly Sound sound = Raylib.LoadSoundAlias(bankSound);
    bool playing, held, loop;

    public AudioClip Clip => clip;

    public bool IsPlaying => playing && (held || loop || Raylib.IsSoundPlaying(sound));

    public void Play(bool loop, float volume)
    {
        this.loop = loop;
        playing = true;
        held = false;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Pause()
    {
        if (!playing || held) return;
        held = true;
        Raylib.PauseSound(sound);
    }

    public void Resume()
    {
        if (!held) return;
        held = false;
        Raylib.ResumeSound(sound);
    }

    public void Stop()
    {
        playing = held = false;
        Raylib.StopSound(sound);
    }

    public void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public void Update()
    {
        if (!playing || held || Raylib.IsSoundPlaying(sound)) return;
        // A one-shot looped by its source starts again; the frame's gap is fine for short effects.
        if (loop) Raylib.PlaySound(sound);
        else playing = false;
    }

    public void Dispose() => Raylib.UnloadSoundAlias(sound);
}
