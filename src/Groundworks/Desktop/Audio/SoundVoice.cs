using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// A short clip held whole in memory. Each voice is an alias of the bank's sound: its own channel
/// over the same samples, so two sources can play the same click at once.
/// </summary>
internal sealed class SoundVoice(AudioClip clip, Sound bankSound) : RaylibVoice(clip)
{
    readonly Sound sound = Raylib.LoadSoundAlias(bankSound);

    // A looped one-shot counts as sounding between its end and its restart on the next update.
    protected override bool StillSounding => Loop || Raylib.IsSoundPlaying(sound);

    public override void SetVolume(float volume) => Raylib.SetSoundVolume(sound, volume);

    public override void Update()
    {
        if (!Playing || Held || Raylib.IsSoundPlaying(sound)) return;
        // The frame's gap before the restart is fine for the short effects that loop this way.
        if (Loop) Raylib.PlaySound(sound);
        else Playing = false;
    }

    public override void Dispose() => Raylib.UnloadSoundAlias(sound);

    protected override void DeviceStart(float volume)
    {
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    protected override void DevicePause() => Raylib.PauseSound(sound);

    protected override void DeviceResume() => Raylib.ResumeSound(sound);

    protected override void DeviceStop() => Raylib.StopSound(sound);
}
