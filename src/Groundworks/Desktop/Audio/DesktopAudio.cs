using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Raylib_cs;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Sound for the desktop window. <see cref="Open"/> at start, <see cref="Update"/> once a frame after
/// the game's frame, <see cref="Close"/> at the end. The sound bank is rendered in the background
/// while the window opens; sources that start before it is ready begin again once it is. Without a
/// sound device the game runs silent and says so once.
/// </summary>
public static class DesktopAudio
{
    static bool deviceOpen;
    static bool toldNoDevice;
    static Task<byte[][]>? rendering;
    static RaylibAudioBackend? backend;

    public static void Open()
    {
        if (deviceOpen) return;
        Log.Debug("start-up: opening the audio device");
        NativeOutput.Quietly(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            if (!toldNoDevice) Log.Warning("No sound device was found, so the game plays without sound.");
            toldNoDevice = true;
            return;
        }
        deviceOpen = true;
        Log.Debug("start-up: audio device open; the sounds are made in the background");
        rendering = Task.Run(RaylibSoundBank.Render);
    }

    public static void Update()
    {
        if (rendering is { IsCompleted: true } done)
        {
            rendering = null;
            Install(done);
        }
        backend?.Update();
    }

    public static void Close()
    {
        if (!deviceOpen) return;
        AudioSystem.Instance.UseBackend(null);
        backend?.Dispose();
        backend = null;
        rendering = null;
        Raylib.CloseAudioDevice();
        deviceOpen = false;
    }

    static void Install(Task<byte[][]> done)
    {
        if (!done.IsCompletedSuccessfully)
        {
            Log.Error($"The game's sounds could not be made, so it plays without sound: {done.Exception?.GetBaseException().Message}");
            return;
        }
        var bank = RaylibSoundBank.Load(done.Result);
        if (bank is null) return;
        backend = new RaylibAudioBackend(bank);
        AudioSystem.Instance.UseBackend(backend);
    }
}
