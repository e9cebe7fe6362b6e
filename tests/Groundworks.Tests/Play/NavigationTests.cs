/*
 * Presses the buttons that leave a level and checks which scene follows, which level is stored and
 * which shared flags and time scale survive. Tangle first puts the flags in a state where each
 * reset shows, then Press runs the button inside a frame. Leaving for the main menu takes longer
 * than the others, since a loading overlay and an ad request come before the scene change.
 */
using Groundworks.Engine;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Play;

public sealed class NavigationTests : LevelTest
{
    /// <summary>A level left in the worst state: lost, out of time, paused, won, mid-demolition, on the crane.</summary>
    static void Tangle()
    {
        Shared.gameover = Shared.time = Shared.pause = Shared.win = true;
        Shared.a = 3;
        Shared.arrow = 4;
        Shared.tag = true;
        Shared.onetime = false;
        GameTime.TimeScale = 0f;
    }

    /// <summary>
    /// The last three columns are the scene reached, the level stored and the time scale right
    /// after the press. Next from level 8 stores 9, a number without a row in the table. Next
    /// leaves time frozen at 0, while replay and menu set it running.
    /// </summary>
    [Theory]
    [InlineData("btnNextLevel", 3, "1_Levels", 4, 0f)]
    [InlineData("btnNextLevel", 8, "1_Levels", 9, 0f)]
    [InlineData("btnReplay", 3, "2_GamePlay", 3, 1f)]
    [InlineData("btnMenu", 3, "0_MainMenu", 3, 1f)]
    public void Next_replay_and_menu_clear_the_level_s_flags_and_lead_on(string button, int level, string scene, int chosenAfter, float timeScale)
    {
        var c = Play(level).Controller;
        Tangle();

        Press(() => Operations.Call(c, button));
        Assert.Equal(timeScale, GameTime.TimeScale);
        // The menu waits behind its loading overlay first.
        if (button == "btnMenu") LevelScene.Run(4.05f);

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        Assert.Equal(chosenAfter, Preferences.GetInt("levelConditions"));
        Assert.Equal((0, 1), (Shared.a, Shared.arrow));
        Assert.False(Shared.gameover || Shared.time || Shared.pause || Shared.win);
        // The intro flag and the marker's flag are nobody's to reset.
        Assert.True(Shared.tag);
        Assert.False(Shared.onetime);
    }

    /// <summary>
    /// Reaches the same scene as btnNextLevel with the opposite effect: time runs again, but none
    /// of the flags is cleared.
    /// </summary>
    [Fact]
    public void Ok1_goes_back_to_the_levels_with_time_running_and_the_flags_as_they_were()
    {
        var c = Play(3).Controller;
        Tangle();

        Press(c.ok1);

        Assert.Equal("1_Levels", SceneManager.ActiveScene.Name);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(Shared.gameover && Shared.time && Shared.pause && Shared.win);
        Assert.Equal((3, 4), (Shared.a, Shared.arrow));
    }

    [Fact]
    public void Replay_reports_the_restart_before_the_reloaded_level_reports_its_start()
    {
        var c = Play(6).Controller;
        // Drops what the first setup recorded, so that only the replay and the reloaded level are
        // left to compare.
        Analytics.Events.Clear();
        Cues.Clear();

        Press(c.btnReplay);
        // Gives the reloaded scene a frame for its setup, which sends the second event and the
        // last music cue.
        GameLoop.Step(Frame);

        Assert.Equal([("GamePlay", "LevelRestarted", " = 6"), ("GamePlay", "GamePlayStartWithLevel", "Level = 6")], Analytics.Events);
        Assert.Equal([SoundsLocation.Resume, SoundsLocation.GamePlayMusic, SoundsLocation.GamePlayMusic], Cues);
        Assert.Contains("Restart Level 6", Log.TakeRecent());
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ViaCarrierData, true)]
    [InlineData(NetworkReachability.ViaLocalArea, true)]
    public void Menu_shows_the_loading_overlay_then_an_ad_at_two_seconds_and_the_main_menu_at_four(NetworkReachability reach, bool adText)
    {
        App.Reachability = reach;
        var scene = Play(3);

        Press(scene.Controller.btnMenu);
        Assert.True(scene["Loading"].ActiveSelf);
        Assert.Equal((adText, !adText), (scene["LoadingAdText"].ActiveSelf, scene["LoadingText"].ActiveSelf));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(scene["truck" + i].ActiveSelf));

        // The waits add up to 1.95, 2.05, 3.95 and 4.05 seconds, so each pair brackets one
        // deadline. The ad is asked for in all three rows, even without a network; reachability
        // only picks the loading text.
        LevelScene.Run(1.95f);
        Assert.Empty(Interstitials);
        LevelScene.Run(0.1f);
        Assert.Single(Interstitials);
        LevelScene.Run(1.9f);
        Assert.Equal("2_GamePlay", SceneManager.ActiveScene.Name);
        LevelScene.Run(0.1f);
        Assert.Equal("0_MainMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Rate_opens_this_app_s_page_in_the_store_and_the_click_sound_is_a_cue()
    {
        var opened = new List<string>();
        // The launcher is shared by the whole process, so the finally block must take it out again
        // or later tests would write to this list.
        UrlOpener.Use(new Launcher(opened));
        try
        {
            var c = Play(3).Controller;
            c.rateus();
            c.ButtonClick();

            Assert.Equal(["https://play.google.com/store/apps/details?id=" + App.Identifier], opened);
            Assert.Equal(SoundsLocation.ButtonSound, Cues[^1]);
        }
        finally
        {
            UrlOpener.Use(null);
        }
    }

    /// <summary>
    /// Notes the address and reports success without opening a browser.
    /// </summary>
    sealed class Launcher(List<string> opened) : IUrlLauncher
    {
        public bool Launch(string address)
        {
            opened.Add(address);
            return true;
        }
    }
}
