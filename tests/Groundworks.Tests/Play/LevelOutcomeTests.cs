using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Play;

public sealed class LevelOutcomeTests : LevelTest
{
    /// <summary>
    /// Expected analytics for level 3; each routine sends its report first and its ad request
    /// second.
    /// </summary>
    static readonly (string, string, string) Completed = ("GamePlay", "LevelCompleted", " = 3");
    static readonly (string, string, string) CompletedAd = ("GamePlay", "Interstitial", "Level Completed");
    static readonly (string, string, string) Failed = ("GamePlay", "LevelFailed", "Level Failed = 3");
    static readonly (string, string, string) FailedAd = ("GamePlay", "Interstitial", "Level Failed");

    /// <summary>
    /// The fade-out takes a lost level's fail routine with it; the win flag alone (raised at hand-overs)
    /// runs no routine: a win's routine comes from the level's end, and a level already won fails no more.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "none")]
    [InlineData(true, true, false, "fail")]
    [InlineData(false, true, false, "fail")]
    [InlineData(false, false, false, "none")]
    [InlineData(true, true, true, "none")]
    public void The_hud_fade_out_runs_the_fail_routine_of_a_level_lost_and_not_won(bool win, bool gameover, bool won, string routine)
    {
        // The hand-wired pause button is apart from "Pause", so the fail routine hiding it leaves "Pause" free to move.
        var scene = Play(3, handWired: true);
        if (won) scene.Controller.LevelWin();
        Analytics.Events.Clear();
        Cues.Clear();
        Shared.win = win;
        Shared.gameover = gameover;

        scene.Controller.ColorChangeToZero();
        LevelScene.Run(2 * Frame);

        Assert.Equal(routine == "fail" ? [Failed, FailedAd] : [], Analytics.Events);
        Assert.Equal(routine == "fail" ? [SoundsLocation.LevelFail] : Array.Empty<SoundsLocation>(), Cues);
        Assert.All(new[] { "Gas", "Brake", "Steering Wheel" }, name => Assert.Equal(0f, scene.ImageOn(name).Color.A));
        Assert.Equal((4f, 4f), (scene["TimerBg"].Transform.Position.Y, scene["Pause"].Transform.Position.Y));
    }

    [Fact]
    public void The_win_routine_runs_once_a_scene_and_its_interstitial_comes_half_a_second_later()
    {
        var scene = Play(3);
        Analytics.Events.Clear();
        Cues.Clear();

        for (int i = 0; i < 3; i++) scene.Controller.LevelWin();
        Assert.False(scene["CraneSound"].ActiveSelf);
        Assert.Equal([Completed, CompletedAd], Analytics.Events);
        Assert.Equal([SoundsLocation.LevelComplete], Cues);
        Assert.Equal(1, RateUs.RateUsCount);

        // The interstitial waits half a second of game time.
        LevelScene.Run(0.45f);
        Assert.Empty(Interstitials);
        LevelScene.Run(0.1f);
        Assert.Single(Interstitials);

        // A new scene is a new controller: the routine runs again.
        SceneManager.LoadImmediately("2_GamePlay");
        GameLoop.Step(Frame);
        scene.Controller.LevelWin();
        Assert.Equal([SoundsLocation.LevelComplete, SoundsLocation.GamePlayMusic, SoundsLocation.LevelComplete], Cues);
        Assert.Equal(2, RateUs.RateUsCount);
    }

    /// <summary>A won level that is lost as well (a late crash) keeps quiet: the jingle is for a clean win.</summary>
    [Fact]
    public void The_win_routine_plays_no_jingle_for_a_level_lost_meanwhile()
    {
        var scene = Play(3);
        Cues.Clear();
        Shared.gameover = true;

        scene.Controller.LevelWin();

        Assert.Empty(Cues);
    }

    [Fact]
    public void The_fail_routine_takes_the_driving_controls_away_and_reports_every_time()
    {
        var scene = Play(3);
        Analytics.Events.Clear();
        Cues.Clear();

        scene.Controller.LevelFail();
        // Unlike the win jingle, the fail jingle has no once-only guard, so a second call doubles
        // the events, cues, log lines and ads.
        scene.Controller.LevelFail();

        Assert.False(scene["CraneSound"].ActiveSelf);
        // Scaled to nothing, the win panel stays invisible even if something moves it into view.
        Assert.Equal(Vector3.Zero, scene["LevelComplete"].Transform.LocalScale);
        Assert.False(scene["DriveCanvas"].GetComponent<Canvas>()!.Enabled);
        Assert.False(scene["PauseButton"].ActiveSelf);
        Assert.Equal([Failed, FailedAd, Failed, FailedAd], Analytics.Events);
        Assert.Equal([SoundsLocation.LevelFail, SoundsLocation.LevelFail], Cues);
        Assert.Equal(2, Log.TakeRecent().Count(line => line == "Level Fail 3"));
        LevelScene.Run(0.55f);
        Assert.Equal(2, Interstitials.Count);
    }

    public static TheoryData<int, string> Intros => new()
    {
        // Levels that open on a machine bring the timer and the pause button in, but no pedals.
        { 1, "hud" }, { 2, "wall" }, { 3, "hud" }, { 4, "wall" }, { 5, "timer" }, { 6, "hud" }, { 7, "timer" }, { 8, "timer" }, { NoSuchLevel, "none" },
    };

    [Theory]
    [MemberData(nameof(Intros))]
    public void Ok_closes_the_intro_starts_the_clock_releases_the_truck_and_opens_the_first_stage(int level, string next)
    {
        // The hand-wired intro panels all start at y 0, so only the chosen one is seen to go.
        var scene = Play(level, handWired: true);
        var c = scene.Controller;
        c.onetime = true;
        scene["TimerBg"].Transform.Position = new Vector3(0f, 4f, 0f);
        bool fadedAtSetup = scene.ImageOn("Gas").Color.A == 0f;

        Press(c.btnOk);
        Assert.False(c.onetime);
        Assert.False(scene.BodyOf("truck0").IsKinematic);
        Assert.True(Shared.tag);

        LevelScene.Run(1.1f);
        Assert.All(Enumerable.Range(1, 8), i => Assert.Equal(i == level ? 10f : 0f, scene["Level" + i].Transform.LocalPosition.Y));
        Assert.Equal(next == "hud" ? 1f : fadedAtSetup ? 0f : 1f, scene.ImageOn("Gas").Color.A);
        if (next == "timer") Assert.True(fadedAtSetup);
        Assert.Equal(next == "wall", scene["wall"].ActiveSelf);

        // The wall shows for three seconds, then the crane's panel and the timer plate come in.
        LevelScene.Run(4.5f);
        Assert.False(scene["wall"].ActiveSelf);
        Assert.Equal(next == "wall" ? 0f : 5f, scene["BgCrane"].Transform.Position.Y);
        Assert.Equal(next == "none" ? 4f : 2f, scene["TimerBg"].Transform.Position.Y, 3);
    }
}
