namespace Groundworks.Engine.Audio;

/// <summary>
/// Plays one clip on its object: play, pause, go on, stop; looped or once; at its own volume,
/// through a mixer group, under the listener's volume and pause unless marked to ignore them.
/// A source stops when its object goes inactive or is destroyed, and one marked <see cref="PlayOnEnable"/>
/// starts when its object comes on: a sound switched by showing its object.
/// </summary>
public sealed class AudioSource : Component, IDumpable
{
    enum State { Stopped, Playing, Paused }

    State state;
    AudioClip? voiceClip;
    float volume = 1f;
    bool voiceHeld;
    float volumeSent;

    static AudioSystem System => AudioSystem.Instance;

    public AudioClip? Clip { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>Start playing each time the object comes on (as it is built active, or shown later).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Play the clip over and over; read when playing starts.</summary>
    public bool Loop { get; set; }

    /// <summary>The source's own volume, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = AudioMath.ClampVolume(value);
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays at its own volume whatever the listener's volume is (the music tracks).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Keeps playing while the listener is paused (the clicks of the pause menu).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Playing, or held by the listener's pause (it goes on when the listener does); not when paused itself or stopped.</summary>
    public bool IsPlaying => state == State.Playing && System.Backend.IsPlaying(Voice);

    /// <summary>Paused by <see cref="Pause"/>, waiting for <see cref="UnPause"/>.</summary>
    public bool IsPaused => state == State.Paused;

    /// <summary>What the voice plays at right now; see <see cref="AudioMath.EffectiveVolume"/>.</summary>
    public float EffectiveVolume =>
        AudioMath.EffectiveVolume(volume, Mute, Held, IgnoreListenerVolume, AudioListener.Volume, AudioMixer.Main.Gain(Group));

    /// <summary>This source's channel in the backend; 0 until it first plays.</summary>
    internal int Voice { get; private set; }

    bool Held => AudioMath.IsHeld(state == State.Paused, AudioListener.Pause, IgnoreListenerPause);

    /// <summary>
    /// Starts the clip from its beginning; a paused source goes on from where it paused instead, so
    /// "pause the music, later play it" continues the tune (stop first to start over).
    /// Nothing without a clip, or while the object is inactive.
    /// </summary>
    public void Play()
    {
        if (Clip is null || IsDestroyed || !IsAttached || !Object.ActiveInHierarchy) return;
        if (state == State.Paused && voiceClip == Clip)
        {
            UnPause();
            return;
        }
        if (Voice == 0) Voice = System.NewVoice();
        state = State.Playing;
        Restart();
    }

    public void Pause()
    {
        if (state != State.Playing) return;
        state = State.Paused;
        Sync();
    }

    public void UnPause()
    {
        if (state != State.Paused) return;
        state = State.Playing;
        Sync();
    }

    public void Stop()
    {
        if (state == State.Stopped) return;
        state = State.Stopped;
        System.Backend.Stop(Voice);
        System.Forget(this);
    }

    /// <summary>Starts the voice afresh for the current state (a new play, or a new backend).</summary>
    internal void Restart()
    {
        if (state == State.Stopped || Clip is not { } clip) return;
        // Start silent and unheld; Sync then holds it or gives it its level before the device hears it.
        voiceHeld = false;
        volumeSent = 0f;
        voiceClip = clip;
        System.Backend.Play(Voice, clip, Loop, 0f);
        System.Track(this);
        Sync();
    }

    /// <summary>Brings the voice in line with the source; false once it has nothing left to play.</summary>
    internal bool Sync()
    {
        if (state == State.Stopped) return false;
        var backend = System.Backend;
        bool held = Held;
        if (held != voiceHeld)
        {
            if (held) backend.Pause(Voice);
            else backend.Resume(Voice);
            voiceHeld = held;
        }
        float level = EffectiveVolume;
        if (level != volumeSent)
        {
            backend.SetVolume(Voice, level);
            volumeSent = level;
        }
        if (backend.IsPlaying(Voice)) return true;
        state = State.Stopped;
        return false;
    }

    internal override void HierarchyActiveChanged(bool active)
    {
        if (!active) Stop();
        else if (PlayOnEnable) Play();
    }

    public void Describe(IDictionary<string, object?> into) => into["playing"] = state == State.Playing;

    internal override void Destroyed()
    {
        Stop();
        if (Voice != 0) System.Backend.Release(Voice);
    }
}
