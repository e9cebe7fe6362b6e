namespace Groundworks.Engine.Audio;

/// <summary>
/// A sound device as <see cref="SoundDeviceKeeper"/> sees it: opened, connected to the audio system
/// through a backend, watched once a frame, closed. Only <see cref="Open"/> may run off the game's
/// thread, and the keeper makes no other call while it does.
/// </summary>
public interface ISoundDevice
{
    /// <summary>Opens the device; true when it is open. May take milliseconds.</summary>
    bool Open();

    /// <summary>
    /// The open device's backend, once it has the game's sounds; null while it has not (yet). A device
    /// that will never have them says why once and goes on answering null.
    /// </summary>
    IAudioBackend? Connect();

    /// <summary>Once a frame while connected: keeps the device fed, and reads a clock that runs while it plays and stands still when it stops.</summary>
    double Update();

    /// <summary>Frees the backend and what it holds, and closes the device; the backend is no longer in use.</summary>
    void Close();
}
