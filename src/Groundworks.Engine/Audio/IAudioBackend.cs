namespace Groundworks.Engine.Audio;

/// <summary>
/// Where sound is really made: the desktop's sound device, or nothing at all (headless runs, tests).
/// A voice is one source's channel, named by a number the audio system hands out; it plays one clip at a time.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from its beginning on the voice, replacing whatever the voice played.</summary>
    void Play(int voice, AudioClip clip, bool loop, float volume);

    /// <summary>Holds the voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Lets a held voice go on from where it was held.</summary>
    void Resume(int voice);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a clip that does not loop; a held voice counts.</summary>
    bool IsPlaying(int voice);

    /// <summary>The voice's source is gone: free what the voice holds.</summary>
    void Release(int voice);
}
