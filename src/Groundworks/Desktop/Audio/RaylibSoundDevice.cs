using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Raylib's sound device for <see cref="SoundDeviceKeeper"/>. The game's sounds are rendered once, in
/// the background, after the device first opens; each time it opens they are loaded onto it from the
/// same bytes. A silent loop plays beside them all the time: its played time is the device's clock,
/// which runs whatever the game holds (a pause, music switched off) and stands still when the device stops.
/// </summary>
internal sealed class RaylibSoundDevice : ISoundDevice
{
    const float ClockLoopSeconds = 1f;

    static readonly byte[] Silence = Pinned(WavFile.Encode(new float[(int)(ClockLoopSeconds * AudioClips.SampleRate)], AudioClips.SampleRate));

    Task<byte[][]>? rendering;
    bool refused;
    RaylibAudioBackend? backend;
    Music clock;

    public bool Open()
    {
        NativeOutput.Quietly(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady()) return false;
        // Only the first open is on the game's thread; later ones come after it, so this is set once.
        rendering ??= Task.Run(RaylibSoundBank.Render);
        return true;
    }

    public IAudioBackend? Connect()
    {
        if (refused || rendering is not { IsCompleted: true } done) return null;
        if (!done.IsCompletedSuccessfully)
        {
            refused = true;
            Log.Error($"The game's sounds could not be made, so it plays without sound: {done.Exception?.GetBaseException().Message}");
            return null;
        }
        if (RaylibSoundBank.Load(done.Result) is not { } bank)
        {
            refused = true;
            return null;
        }
        clock = Raylib.LoadMusicStreamFromMemory(".wav", Silence);
        clock.Looping = true;
        Raylib.SetMusicVolume(clock, 0f);
        Raylib.PlayMusicStream(clock);
        return backend = new RaylibAudioBackend(bank);
    }

    public double Update()
    {
        backend?.Update();
        Raylib.UpdateMusicStream(clock);
        return Raylib.GetMusicTimePlayed(clock);
    }

    public void Close()
    {
        if (backend is not null)
        {
            backend.Dispose();
            backend = null;
            Raylib.UnloadMusicStream(clock);
            clock = default;
        }
        Raylib.CloseAudioDevice();
    }

    // The stream reads the bytes while it plays.
    static byte[] Pinned(byte[] file)
    {
        var pinned = GC.AllocateUninitializedArray<byte>(file.Length, pinned: true);
        file.CopyTo(pinned, 0);
        return pinned;
    }
}
