using System.Text.Json;

namespace Groundworks.Tests.Scenes;

/// <summary>Music and sound settings played on the real scenes: the menu's and game play's tracks, the pause menu, the settings panel.</summary>
public sealed class SoundScenarioTests : ScenarioTest
{
    [Fact]
    public void Each_screen_has_its_music_the_pause_menu_holds_it_and_the_settings_act_at_once()
    {
        var run = Play("sound.gw");
        JsonElement Audio(int nth) => run.Reports("audio")[nth].GetProperty("audio");

        Assert.Equal("MainMenuMusic", Audio(0).GetProperty("track").GetString());
        Assert.True(Audio(0).GetProperty("menuMusicPlaying").GetBoolean());
        Assert.Equal("GamePlayMusic", Audio(1).GetProperty("track").GetString());
        Assert.True(Audio(1).GetProperty("gamePlayMusicPlaying").GetBoolean());
        Assert.False(Audio(1).GetProperty("menuMusicPlaying").GetBoolean());
        // Pause: the listener paused, the track paused.
        Assert.True(Audio(2).GetProperty("listenerPaused").GetBoolean());
        Assert.False(Audio(2).GetProperty("trackPlaying").GetBoolean());
        // The settings panel over the pause menu: each switch and slider acts and is stored at once.
        Assert.True(Shown(run, "Settings"));
        Assert.Equal(0f, Audio(3).GetProperty("listenerVolume").GetSingle());
        Assert.Equal(-20f, Audio(3).GetProperty("effectsDb").GetSingle());
        Assert.Equal(-10f, Audio(3).GetProperty("musicDb").GetSingle());
        Assert.Equal(1, Audio(3).GetProperty("vibrations").GetInt32());
        var prefs = run.Reports("prefs")[0].GetProperty("prefs");
        Assert.Equal(0, prefs.GetProperty("Music").GetInt32());
        Assert.Equal(0, prefs.GetProperty("Sound").GetInt32());
        Assert.Equal(1, prefs.GetProperty("Vibration").GetInt32());
        Assert.Equal(-20f, prefs.GetProperty("G_Sound").GetSingle());
        Assert.Equal(-10f, prefs.GetProperty("G_Music").GetSingle());
        // Its OK keeps the pause menu's hold on the sound; Resume lets go, and music stays off.
        Assert.True(Audio(4).GetProperty("listenerPaused").GetBoolean());
        Assert.False(Audio(5).GetProperty("listenerPaused").GetBoolean());
        Assert.False(Audio(5).GetProperty("trackPlaying").GetBoolean());
        // Back on the menu: its track is current, game play's stopped.
        Assert.Equal("MainMenuMusic", Audio(6).GetProperty("track").GetString());
        Assert.False(Audio(6).GetProperty("gamePlayMusicPlaying").GetBoolean());
    }

    /// <summary>The clock's last ten seconds tick: the tick's object is switched on, and the sound plays; paused, it stops.</summary>
    [Fact]
    public void The_last_ten_seconds_of_the_clock_tick()
    {
        var run = Run("""
            pref set Level int 6
            pref set levelConditions int 6
            scene 2_GamePlay
            click GamePlayScript.btnOk
            frames 71
            wait 45
            dump TimerSound
            wait 6
            dump TimerSound
            click GamePlayScript.btnPause
            frames 2
            dump TimerSound
            """, null).Succeeded();

        Assert.False(Dump(run, "TimerSound", 0).GetProperty("playing").GetBoolean());
        Assert.True(Dump(run, "TimerSound", 1).GetProperty("active").GetBoolean());
        Assert.True(Dump(run, "TimerSound", 1).GetProperty("playing").GetBoolean());
        Assert.False(Dump(run, "TimerSound", 2).GetProperty("playing").GetBoolean());
    }

    [Fact]
    public void Music_switched_on_over_the_pause_menu_waits_for_resume()
    {
        var run = Run("""
            pref set Music int 0
            pref set FirstTime int 1
            pref set Level int 1
            pref set levelConditions int 1
            scene 2_GamePlay
            frames 2
            audio
            click GamePlayScript.btnOk
            click GamePlayScript.btnPause
            click SettingsBtn
            switch MusicToggle true
            audio
            click SettingsOk
            click GamePlayScript.btnResume
            frames 1
            audio
            """, null).Succeeded();

        Assert.False(run.Reports("audio")[0].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.False(run.Reports("audio")[1].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
        Assert.True(run.Reports("audio")[2].GetProperty("audio").GetProperty("trackPlaying").GetBoolean());
    }
}
