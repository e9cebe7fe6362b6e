/*
 * Checks when an AudioSource counts as playing and what it tells the device. Tests about time step
 * GameLoop at 60 frames a second and read IsPlaying, with no recorder attached. Tests about the
 * device give the shared AudioSystem a RecordingAudioBackend before calling Play, then look up the
 * source's voice in it. The last test turns that order round and attaches the recorder after the
 * sources have started.
 */
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

public class AudioSourceLifecycleTests : EngineTest, IDisposable
{
    /// <summary>
    /// AudioSystem.Instance outlives a test, so the recorder is detached here, or the next test
    /// would still play into it.
    /// </summary>
    public void Dispose() => AudioSystem.Instance.UseBackend(null);

    static void Run(float seconds)
    {
        // Rounding before the cast keeps a product just under a whole number from losing a frame;
        // 1.1 seconds gives 66 frames.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) GameLoop.Step(1 / 60f);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_and_a_loop_goes_on()
    {
        var crash = new SceneObject("Wall").Add(new AudioSource { Clip = AudioClip.Crash });
        var hum = new SceneObject("Truck").Add(new AudioSource { Clip = AudioClip.EngineHum, Loop = true });
        crash.Play();
        hum.Play();

        // Brackets the crash's length: still playing after 66 frames, over by frame 78.
        Run(1.1f);
        Assert.True(crash.IsPlaying);
        Run(0.2f);
        Assert.False(crash.IsPlaying);
        Assert.True(hum.IsPlaying);
    }

    [Fact]
    public void Time_held_by_the_listener_does_not_count_against_a_one_shot()
    {
        var jingle = new SceneObject("Panel").Add(new AudioSource { Clip = AudioClip.LevelComplete });
        jingle.Play();
        Run(1f);

        // Only 60 + 30 frames count by the first check below and 120 by the second; the 300 paused
        // ones would otherwise have ended the jingle long before.
        AudioListener.Pause = true;
        Run(5f);
        AudioListener.Pause = false;
        Run(0.5f);
        Assert.True(jingle.IsPlaying);

        Run(0.5f);
        Assert.False(jingle.IsPlaying);
    }

    [Fact]
    public void A_source_stops_when_its_object_goes_inactive_and_stays_stopped_when_it_comes_back()
    {
        var device = new RecordingAudioBackend();
        AudioSystem.Instance.UseBackend(device);
        var truck = new SceneObject("Truck");
        var hum = truck.Add(new AudioSource { Clip = AudioClip.EngineHum, Loop = true });
        hum.Play();

        truck.SetActive(false);
        Assert.False(hum.IsPlaying);
        Assert.False(device.Of(hum).Playing);

        truck.SetActive(true);
        // Gives the source a frame in which it could start again, so the check covers more than
        // the moment of activation.
        GameLoop.Step(1 / 60f);
        Assert.False(hum.IsPlaying);
    }

    [Fact]
    public void A_source_stops_and_frees_its_voice_when_its_object_is_destroyed()
    {
        var device = new RecordingAudioBackend();
        AudioSystem.Instance.UseBackend(device);
        var crane = new SceneObject("Crane");
        var motor = crane.Add(new AudioSource { Clip = AudioClip.CraneMotor, Loop = true });
        motor.Play();

        SceneObject.Destroy(crane);
        // Destroy takes effect at the end of a frame, so the voice is not freed until this step.
        GameLoop.Step(1 / 60f);

        Assert.False(device.Of(motor).Playing);
        Assert.True(device.Of(motor).Released);
    }

    [Fact]
    public void Play_after_pause_goes_on_and_play_while_playing_starts_over()
    {
        var device = new RecordingAudioBackend();
        AudioSystem.Instance.UseBackend(device);
        var music = new SceneObject("Music").Add(new AudioSource { Clip = AudioClip.GamePlayMusic, Loop = true });
        music.Play();

        music.Pause();
        music.Play();
        Assert.True(music.IsPlaying);
        Assert.False(device.Of(music).Held);
        // Still 1: Play on a paused source resumes its voice. The next Play finds it sounding and
        // starts it anew, which makes 2.
        Assert.Equal(1, device.Of(music).Plays);

        music.Play();
        Assert.Equal(2, device.Of(music).Plays);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_on_an_inactive_object()
    {
        var device = new RecordingAudioBackend();
        AudioSystem.Instance.UseBackend(device);
        var silent = new SceneObject("Empty").Add(new AudioSource());
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        var parked = hidden.Add(new AudioSource { Clip = AudioClip.Pickup });

        silent.Play();
        parked.Play();

        // The recorder adds a voice on its first Play, so an empty table shows that neither call
        // got through.
        Assert.Empty(device.Voices);
        Assert.False(silent.IsPlaying || parked.IsPlaying);
    }

    [Fact]
    public void Sounding_sources_start_again_on_a_device_that_opens_late()
    {
        var music = new SceneObject("Menu").Add(new AudioSource { Clip = AudioClip.MenuMusic, Loop = true, Group = AudioGroup.Music });
        var paused = new SceneObject("Jingle").Add(new AudioSource { Clip = AudioClip.LevelFailed });
        music.Play();
        paused.Play();
        paused.Pause();

        var device = new RecordingAudioBackend();
        AudioSystem.Instance.UseBackend(device);

        Assert.True(device.Of(music).Playing);
        Assert.True(device.Of(music).Loop);
        Assert.Equal(1f, device.Of(music).Volume);
        Assert.True(device.Of(paused).Held);
    }
}
