using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// A loop clip streamed from the bank's WAV bytes. Raylib's music stream wraps from the last sample
/// to the first inside one buffer, so the loop has no gap; each voice decodes on its own.
/// </summary>
internal sealed class StreamVoice(AudioClip clip, byte[] pinnedWav) : IRaylibVoice
{
    // The stream reads the bytes while it plays: the bank keeps them pinned for as long as voices live.
    Music music = Raylib.LoadMusicStreamFromMemory(".wav", pinnedWav);
    bool playing, held;

    public AudioClip Clip => clip;

    public bool IsPlaying => playing && (held || Raylib.IsMusicStreamPlaying(music));

    public void Play(bool loop, float volume)
    {
        Raylib.StopMusicStream(music);
        music.Looping = loop;
        playing = true;
        held = false;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        Raylib.UpdateMusicStream(music); // fill the buffers now, not a frame late
    }

    public void Pause()
    {
        if (!playing || held) return;
        held = true;
        Raylib.PauseMusicStream(music);
    }

    public void Resume()
    {
        if (!held) return;
        held = false;
        Raylib.ResumeMusicStream(music);
    }

    public void Stop()
    {
        playing = held = false;
        Raylib.StopMusicStream(music);
    }

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public void Update()
    {
        if (playing && !held) Raylib.UpdateMusicStream(music);
    }

    public void Dispose() => Raylib.UnloadMusicStream(music);
}
