using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// A loop clip streamed from the bank's WAV bytes. Raylib's music stream wraps from the last sample
/// to the first inside one buffer, so the loop has no gap; each voice decodes on its own.
/// </summary>
internal sealed class StreamVoice(AudioClip clip, byte[] pinnedWav) : RaylibVoice(clip)
{
    // The stream reads the bytes while it plays: the bank keeps them pinned for as long as voices live.
    Music music = Raylib.LoadMusicStreamFromMemory(".wav", pinnedWav);

    protected override bool StillSounding => Raylib.IsMusicStreamPlaying(music);

    public override void SetVolume(float volume) => Raylib.SetMusicVolume(music, volume);

    public override void Update()
    {
        if (Playing && !Held) Raylib.UpdateMusicStream(music);
    }

    public override void Dispose() => Raylib.UnloadMusicStream(music);

    protected override void DeviceStart(float volume)
    {
        Raylib.StopMusicStream(music);
        music.Looping = Loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        Raylib.UpdateMusicStream(music); // fill the buffers now, not a frame late
    }

    protected override void DevicePause() => Raylib.PauseMusicStream(music);

    protected override void DeviceResume() => Raylib.ResumeMusicStream(music);

    protected override void DeviceStop() => Raylib.StopMusicStream(music);
}
