using Groundworks.Engine.Audio;

namespace Groundworks.Desktop.Audio;

/// <summary>
/// One source's channel on the sound device, keeping the engine's meaning of playing and held
/// (see <see cref="IAudioBackend"/>) over the raylib calls its two kinds make.
/// </summary>
internal abstract class RaylibVoice(AudioClip clip) : IDisposable
{
    protected bool Playing { get; set; }

    protected bool Held { get; private set; }

    protected bool Loop { get; private set; }

    public AudioClip Clip => clip;

    public bool IsPlaying => Playing && (Held || StillSounding);

    public void Play(bool loop, float volume)
    {
        Loop = loop;
        Playing = true;
        Held = false;
        DeviceStart(volume);
    }

    public void Pause()
    {
        if (!Playing || Held) return;
        Held = true;
        DevicePause();
    }

    public void Resume()
    {
        if (!Held) return;
        Held = false;
        DeviceResume();
    }

    public void Stop()
    {
        Playing = Held = false;
        DeviceStop();
    }

    public abstract void SetVolume(float volume);

    /// <summary>Once a frame: keep a stream fed, restart a looped sound that has played out.</summary>
    public abstract void Update();

    public abstract void Dispose();

    /// <summary>True while the device still has some of the clip to play.</summary>
    protected abstract bool StillSounding { get; }

    /// <summary>Starts the clip from its beginning at that volume (<see cref="Loop"/> is set).</summary>
    protected abstract void DeviceStart(float volume);

    protected abstract void DevicePause();

    protected abstract void DeviceResume();

    protected abstract void DeviceStop();
}
