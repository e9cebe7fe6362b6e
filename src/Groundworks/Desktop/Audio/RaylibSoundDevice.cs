using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Raylib's sound device for <see cref="SoundDeviceKeeper"/>. The game's sounds are rendered once, in
/// the background, after the device first opens; each time it opens they are loaded onto it from the
/// same bytes. A short silent sound played over and over beside them is the device's clock: it runs
/// whatever the game holds (a pause, music switched off), and it stands still when the device stops,
/// as the sound then never ends.
/// </summary>
internal sealed class RaylibSoundDevice : ISoundDevice
{
    const float TickSeconds = 0.1f;

    static readonly byte[] Silence = WavFile.Encode(new float[(int)(TickSeconds * AudioClips.SampleRate)], AudioClips.SampleRate);

    Task<byte[][]>? rendering;
    bool refused;
    RaylibSoundBank? bank;
    RaylibAudioBackend? backend;
    Sound tick;
    long ticks;
    SoundServerWakeup? wakeup;

    public bool Open()
    {
        var opened = SoundServerWakeup.Open(() => NativeOutput.Quietly(Raylib.InitAudioDevice));
        if (!Raylib.IsAudioDeviceReady())
        {
            opened.Dispose();
            return false;
        }
        wakeup = opened;
        // Only the first open is on the game's thread, at start; the later ones come after it.
        rendering ??= Task.Run(RaylibSoundBank.Render);
        // Back after a loss the sounds are made: load them here, away from the game's frames.
        if (rendering.IsCompletedSuccessfully) Load(rendering.Result);
        return true;
    }

    public IAudioBackend? Connect()
    {
        if (bank is null)
        {
            if (refused || rendering is not { IsCompleted: true } done) return null;
            if (!done.IsCompletedSuccessfully)
            {
                refused = true;
                Log.Error($"The game's sounds could not be made, so it plays without sound: {done.Exception?.GetBaseException().Message}");
                return null;
            }
            if (!Load(done.Result)) return null;
        }
        Raylib.PlaySound(tick);
        return backend = new RaylibAudioBackend(bank!);
    }

    public double Update()
    {
        backend?.Update();
        // Reading and restarting a sound takes no lock, unlike feeding a stream.
        if (Raylib.IsSoundPlaying(tick)) return ticks;
        Raylib.PlaySound(tick);
        return ++ticks;
    }

    public void Close()
    {
        // The backend frees the bank with its voices.
        if (backend is not null) backend.Dispose();
        else bank?.Dispose();
        backend = null;
        bank = null;
        if (Raylib.IsSoundValid(tick)) Raylib.UnloadSound(tick);
        tick = default;
        // A device whose server has died would otherwise never finish closing.
        if (wakeup is { } opened) opened.Close(Raylib.CloseAudioDevice);
        else Raylib.CloseAudioDevice();
        wakeup = null;
    }

    bool Load(byte[][] files)
    {
        if (refused) return false;
        bank = RaylibSoundBank.Load(files);
        if (bank is null)
        {
            refused = true;
            return false;
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", Silence);
        tick = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        Raylib.SetSoundVolume(tick, 0f);
        return true;
    }
}
