/*
 * Checks how loud a source is heard and when it is held, by comparing what reaches a recording
 * audio device with the expected values. Each test sets up a source and the static listener or
 * mixer, plays the source, steps a frame where the change should arrive with the frame, and then
 * reads the device's voice for that source. xUnit builds a new instance for each case, so each
 * gets a fresh recorder. The audio system, listener and mixer are shared by the whole process, so
 * these tests rely on the assembly's switched-off parallel runs.
 */
using Groundworks.Engine;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

public class AudioMixTests : EngineTest, IDisposable
{
    readonly RecordingAudioBackend device = new();

    /// <summary>
    /// The EngineTest constructor runs before this body, so the recorder is attached after the base
    /// class has done its set-up.
    /// </summary>
    public AudioMixTests() => AudioSystem.Instance.UseBackend(device);

    /// <summary>
    /// Detaches the recorder, so that the shared audio system does not keep this case's device.
    /// </summary>
    public void Dispose() => AudioSystem.Instance.UseBackend(null);

    static AudioSource NewSource(AudioGroup group = AudioGroup.Effects, AudioClip clip = AudioClip.ButtonClick) =>
        new SceneObject("Speaker").Add(new AudioSource { Clip = clip, Group = group });

    /// <summary>
    /// Heard is volume x listener x group gain, capped at 1. Row two: 0.5 x 0.5 x 1 = 0.25. A level
    /// of -6.0206 dB is a gain of 0.5 and +20 dB a gain of 10, so the last row's 0.25 x 10 = 2.5 is
    /// heard at 1.
    /// </summary>
    [Theory]
    // volume, mute, listener volume, ignores listener volume, group, BG_Sound dB, Music dB → heard at
    [InlineData(1f, false, 1f, false, AudioGroup.Effects, 0f, 0f, 1f)]
    [InlineData(0.5f, false, 0.5f, false, AudioGroup.Effects, 0f, 0f, 0.25f)]
    [InlineData(1f, false, 0f, false, AudioGroup.Effects, 0f, 0f, 0f)]          // sound switched off
    [InlineData(0.5f, false, 0f, true, AudioGroup.Music, 0f, 0f, 0.5f)]         // music ignores the listener's volume
    [InlineData(1f, false, 1f, false, AudioGroup.Effects, -6.0206f, 0f, 0.5f)]
    [InlineData(1f, false, 1f, false, AudioGroup.Effects, 0f, -80f, 1f)]        // the music level leaves effects alone
    [InlineData(1f, false, 1f, true, AudioGroup.Music, 0f, -80f, 0f)]           // ... and silences music
    [InlineData(0.8f, true, 1f, false, AudioGroup.Effects, 0f, 0f, 0f)]         // muted
    [InlineData(0.05f, false, 1f, false, AudioGroup.Effects, 20f, 0f, 0.5f)]    // a boost lifts a quiet source
    [InlineData(0.25f, false, 1f, false, AudioGroup.Effects, 20f, 0f, 1f)]      // ... but never past full scale
    public void A_source_is_heard_at_its_volume_times_listener_times_group_gain(
        float volume, bool mute, float listener, bool ignoresListener, AudioGroup group, float effectsDb, float musicDb, float heard)
    {
        var source = NewSource(group);
        source.Volume = volume;
        source.Mute = mute;
        source.IgnoreListenerVolume = ignoresListener;
        AudioListener.Volume = listener;
        AudioMixer.Main.SetFloat(AudioMixer.EffectsParameter, effectsDb);
        AudioMixer.Main.SetFloat(AudioMixer.MusicParameter, musicDb);

        // No frame is stepped after this, so the volume has to be right on the device from the
        // moment of playing.
        source.Play();

        // Checks both the source's own figure and the one the device received, as either could be
        // wrong alone.
        Assert.Equal(heard, source.EffectiveVolume, 0.001f);
        Assert.Equal(heard, device.Of(source).Volume, 0.001f);
    }

    [Fact]
    public void Changes_to_listener_and_mixer_reach_a_playing_voice_by_the_end_of_the_frame()
    {
        var source = NewSource();
        source.Play();

        AudioListener.Volume = 0.5f;
        AudioMixer.Main.SetFloat("BG_Sound", -6.0206f);
        // Both changes came after Play, and this frame carries them to the voice: 0.5 x 0.5 =
        // 0.25.
        GameLoop.Step(1 / 60f);

        Assert.Equal(0.25f, device.Of(source).Volume, 0.001f);
    }

    /// <summary>
    /// The gain is 10^(dB / 20): -20 gives 0.1 and 20 gives 10. Beyond the ends it is clamped, so
    /// 45 dB also gives 10, not about 178.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(20f, 10f)]
    [InlineData(45f, 10f)]
    public void Decibels_become_gain_with_minus_80_as_silence_and_plus_20_as_the_top(float decibels, float gain) =>
        Assert.Equal(gain, AudioMath.DecibelsToGain(decibels), 0.0005f);

    /// <summary>
    /// The formula gives about 1.01e-4 at -79.9 dB, so silence is a step at -80 and not where the
    /// curve happens to reach zero.
    /// </summary>
    [Fact]
    public void Just_above_minus_80_is_faint_but_not_silent() =>
        Assert.InRange(AudioMath.DecibelsToGain(-79.9f), 1e-4f, 2e-4f);

    /// <summary>
    /// Accepted levels are clamped to -80..20. Names are case-sensitive, and a refused write leaves
    /// the level at 0.
    /// </summary>
    [Theory]
    [InlineData("BG_Sound", -12f, true, -12f)]
    [InlineData("Music", -120f, true, -80f)]
    [InlineData("Music", 30f, true, 20f)]
    [InlineData("music", -12f, false, 0f)]
    [InlineData("Master", -12f, false, 0f)]
    [InlineData("BG_Sound", float.NaN, false, 0f)]
    public void The_mixer_exposes_only_its_two_levels_within_range(string name, float set, bool accepted, float read)
    {
        Assert.Equal(accepted, AudioMixer.Main.SetFloat(name, set));
        bool known = AudioMixer.Main.GetFloat(name, out float value);
        // Reading depends on the name alone: in the NaN row the write is refused, yet the level is
        // known and still reads 0.
        Assert.Equal(name is "BG_Sound" or "Music", known);
        Assert.Equal(read, value);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Pausing_the_listener_holds_the_sources_that_obey_it(bool ignoresPause, bool held)
    {
        var source = NewSource(clip: AudioClip.EngineHum);
        source.IgnoreListenerPause = ignoresPause;
        source.Play();

        AudioListener.Pause = true;
        GameLoop.Step(1 / 60f);

        Assert.Equal(held, device.Of(source).Held);
        Assert.Equal(held ? 0f : 1f, device.Of(source).Volume);
        // Being held by the listener does not count as stopped, unlike a source's own Pause, after
        // which IsPlaying is false.
        Assert.True(source.IsPlaying);

        AudioListener.Pause = false;
        GameLoop.Step(1 / 60f);

        Assert.False(device.Of(source).Held);
        Assert.Equal(1f, device.Of(source).Volume);
        Assert.Equal(1, device.Of(source).Plays); // it went on; it did not start over
    }

    [Fact]
    public void A_click_in_the_pause_menu_is_heard_until_it_obeys_the_pause_again()
    {
        var click = NewSource();
        click.IgnoreListenerPause = true;
        AudioListener.Pause = true;

        click.Play();
        GameLoop.Step(1 / 60f);
        Assert.False(device.Of(click).Held);

        // The flag changes while the click is already playing, so it has to be looked at again
        // each frame, not just at Play.
        click.IgnoreListenerPause = false;
        GameLoop.Step(1 / 60f);
        Assert.True(device.Of(click).Held);
    }

    [Fact]
    public void A_source_played_while_the_listener_is_paused_waits_silently_for_it()
    {
        AudioListener.Pause = true;
        var source = NewSource();

        source.Play();

        // Checked before any frame is stepped: the pause must apply in Play itself, or the sound
        // would leak out for a moment.
        Assert.True(device.Of(source).Held);
        Assert.Equal(0f, device.Of(source).Volume);
        AudioListener.Pause = false;
        GameLoop.Step(1 / 60f);
        Assert.False(device.Of(source).Held);
    }

    [Fact]
    public void A_source_paused_by_itself_stays_paused_when_the_listener_goes_on()
    {
        var music = NewSource(AudioGroup.Music, AudioClip.MenuMusic);
        music.Play();
        // The source is now held for two reasons, its own pause and then the listener's; lifting
        // the second must not lift the first.
        music.Pause();
        AudioListener.Pause = true;
        GameLoop.Step(1 / 60f);

        AudioListener.Pause = false;
        GameLoop.Step(1 / 60f);

        Assert.True(device.Of(music).Held);
        Assert.False(music.IsPlaying);
        // Takes effect at once, with no frame stepped before the checks.
        music.UnPause();
        Assert.False(device.Of(music).Held);
        Assert.True(music.IsPlaying);
    }
}
