using System.Diagnostics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// Sound for the desktop window. <see cref="Open"/> at start, <see cref="Update"/> once a frame after
/// the game's frame, <see cref="Close"/> at the end. The sound bank is rendered in the background
/// while the window opens; sources that start before it is ready begin again once it is. Without a
/// sound device at start the game runs silent and says so once; a device that goes away mid-play is
/// watched for and picked up again (<see cref="SoundDeviceKeeper"/>).
/// </summary>
public static class DesktopAudio
{
    static readonly Stopwatch Clock = Stopwatch.StartNew();
    static SoundDeviceKeeper? keeper;
    static bool toldNoDevice;

    public static void Open()
    {
        if (keeper is not null) return;
        Log.Debug("start-up: opening the audio device");
        var opening = new SoundDeviceKeeper(new RaylibSoundDevice());
        if (!opening.Start())
        {
            if (!toldNoDevice) Log.Warning("No sound device was found, so the game plays without sound.");
            toldNoDevice = true;
            return;
        }
        keeper = opening;
        Log.Debug("start-up: audio device open; the sounds are made in the background");
    }

    public static void Update() => keeper?.Update(Clock.Elapsed.TotalSeconds);

    public static void Close()
    {
        keeper?.Dispose();
        keeper = null;
    }
}
