using Groundworks.Engine.Audio;

namespace Groundworks.Desktop.Audio;

/// <summary>One source's channel on the sound device; see <see cref="IAudioBackend"/> for what each step means.</summary>
internal interface IRaylibVoice : IDisposable
{
    AudioClip Clip { get; }

    void Play(bool loop, float volume);

    void Pause();

    void Resume();

    void Stop();

    void SetVolume(float volume);

    bool IsPlaying { get; }

    /// <summary>Once a frame: keep a stream fed, restart a looped sound that has played out.</summary>
    void Update();
}
