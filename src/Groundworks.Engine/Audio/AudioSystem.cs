namespace Groundworks.Engine.Audio;

/// <summary>
/// Keeps the backend's voices in step with the sources: at the end of every frame it applies the
/// listener's pause and the effective volumes, and notices clips that have played out.
/// It joins the game loop the first time anything uses audio.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public static AudioSystem Instance { get; } = Register();

    // Sources that are playing or paused; only these need the per-frame check.
    readonly List<AudioSource> sounding = new();
    int lastVoice;

    AudioSystem() { }

    public IAudioBackend Backend { get; private set; } = new NullAudioBackend();

    /// <summary>After the cameras: audio is the last thing a frame settles.</summary>
    public int Order => 1000;

    /// <summary>
    /// Puts a backend behind every source (null: silence). Sources that were sounding start over on
    /// the new one, so a device opened after the first scene started still plays its music.
    /// </summary>
    public void UseBackend(IAudioBackend? backend)
    {
        foreach (var source in sounding) Backend.Stop(source.Voice);
        Backend = backend ?? new NullAudioBackend();
        foreach (var source in sounding.ToArray()) source.Restart();
    }

    public void LateUpdate()
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (i < sounding.Count && !sounding[i].Sync()) sounding.RemoveAt(i);
        }
    }

    public void Reset()
    {
        foreach (var source in sounding) Backend.Stop(source.Voice);
        sounding.Clear();
        AudioListener.Reset();
        AudioMixer.Main.Reset();
    }

    internal int NewVoice() => ++lastVoice;

    internal void Track(AudioSource source)
    {
        if (!sounding.Contains(source)) sounding.Add(source);
    }

    internal void Forget(AudioSource source) => sounding.Remove(source);

    static AudioSystem Register()
    {
        var system = new AudioSystem();
        GameLoop.AddSystem(system);
        return system;
    }
}
