/*
 * Covers how a level ends and how it begins: the win and fail routines of the level controller,
 * and the OK button that closes the intro. Each test loads the scene, clears the events and cues
 * setup left where it counts them, calls the controller and steps the loop for timed effects.
 * Results are read from shared flags, recorded analytics, cues and interstitials, and from the
 * positions of panels.
 */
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
    /// The second row has both flags set and still expects the win routine, so the win is tested
    /// first and the fail routine is then skipped.
    /// </summary>
    [Theory]
    [InlineData(true, false, "win")]
    [InlineData(true, true, "win")]
    [InlineData(false, true, "fail")]
    [InlineData(false, false, "none")]
    public void The_hud_fade_out_runs_the_win_routine_first_then_the_fail_routine(bool win, bool gameover, string routine)
    {
        // The hand-wired pause button is apart from "Pause", so the fail routine hiding it leaves "Pause" free to move.
        var scene = Play(3, handWired: true);
        Analytics.Events.Clear();
        Cues.Clear();
        Shared.win = win;
        Shared.gameover = gameover;

        scene.Controller.ColorChangeToZero();
        LevelScene.Run(2 * Frame);

        Assert.Equal(routine switch { "win" => [Completed, CompletedAd], "fail" => [Failed, FailedAd], _ => [] }, Analytics.Events);
        // The jingle is kept for a clean win; a lost-and-won level stays quiet.
        Assert.Equal(routine switch
        {
            "win" when !gameover => [SoundsLocation.LevelComplete],
            "fail" => [SoundsLocation.LevelFail],
            _ => Array.Empty<SoundsLocation>(),
        }, Cues);
        // The fade leaves the driving controls fully transparent, and both plates move from y 2 to
        // 4.
        Assert.All(new[] { "Gas", "Brake", "Steering Wheel" }, name => Assert.Equal(0f, scene.ImageOn(name).Color.A));
        Assert.Equal((4f, 4f), (scene["TimerBg"].Transform.Position.Y, scene["Pause"].Transform.Position.Y));
    }

    [Fact]
    public void The_win_routine_reports_and_asks_for_an_ad_each_time_but_plays_and_offers_rating_once_a_scene()
    {
        var scene = Play(3);
        Analytics.Events.Clear();
        Cues.Clear();

        // Repeated calls separate what happens on each call, the report and the ad request, from
        // what the controller does once: the jingle and the rating count.
        for (int i = 0; i < 3; i++) scene.Controller.LevelWin();
        Assert.False(scene["CraneSound"].ActiveSelf);
        Assert.Equal([Completed, CompletedAd, Completed, CompletedAd, Completed, CompletedAd], Analytics.Events);
        Assert.Equal([SoundsLocation.LevelComplete], Cues);
        Assert.Equal(1, RateUs.RateUsCount);

        // The interstitial waits half a second of game time.
        LevelScene.Run(0.45f);
        Assert.Empty(Interstitials);
        LevelScene.Run(0.1f);
        // At 0.45 s nothing has shown; by 0.55 s all three requests have come due, so none
        // replaces another.
        Assert.Equal(3, Interstitials.Count);

        // A new scene is a new controller: the one-time part runs again.
        SceneManager.LoadImmediately("2_GamePlay");
        GameLoop.Step(Frame);
        // The fixture's Controller was replaced when the scene was rebuilt, so this call reaches
        // the new one, whose one-time guard is unspent.
        scene.Controller.LevelWin();
        // The list was not cleared: the first win's jingle, the music started by the load, then
        // the second win's jingle.
        Assert.Equal([SoundsLocation.LevelComplete, SoundsLocation.GamePlayMusic, SoundsLocation.LevelComplete], Cues);
        Assert.Equal(2, RateUs.RateUsCount);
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

    /// <summary>
    /// What follows the intro for each level: "hud" fades the driving controls in, "wall" shows the
    /// wall first and then the crane panel, "none" does neither.
    /// </summary>
    public static TheoryData<int, string> Intros => new()
    {
        { 1, "hud" }, { 2, "wall" }, { 3, "hud" }, { 4, "wall" }, { 5, "hud" }, { 6, "hud" }, { 7, "hud" }, { 8, "hud" }, { 9, "none" },
    };

    [Theory]
    [MemberData(nameof(Intros))]
    public void Ok_closes_the_intro_starts_the_clock_releases_the_truck_and_opens_the_first_stage(int level, string next)
    {
        // The hand-wired intro panels all start at y 0, so only the chosen one is seen to go.
        var scene = Play(level, handWired: true);
        var c = scene.Controller;
        // Raised by hand so that the button's clearing of it can be seen.
        c.onetime = true;
        // Starts the plate in its hidden place, so that only a stage that brings it in ends at y
        // 2.
        scene["TimerBg"].Transform.Position = new Vector3(0f, 4f, 0f);
        // Setup may already have faded the controls; the value is kept because levels without the
        // hud step must leave it unchanged.
        bool fadedAtSetup = scene.ImageOn("Gas").Color.A == 0f;

        Press(c.btnOk);
        Assert.False(c.onetime);
        Assert.False(scene.BodyOf("truck0").IsKinematic);
        Assert.True(Shared.tag);

        LevelScene.Run(1.1f);
        // Only the chosen intro goes to y 10. Level 9 matches no panel, so all eight must still be
        // at 0.
        Assert.All(Enumerable.Range(1, 8), i => Assert.Equal(i == level ? 10f : 0f, scene["Level" + i].Transform.LocalPosition.Y));
        // Reads as: 1 after a hud fade-in, otherwise whatever setup left, 0 or 1.
        Assert.Equal(next == "hud" ? 1f : fadedAtSetup ? 0f : 1f, scene.ImageOn("Gas").Color.A);
        Assert.Equal(next == "wall", scene["wall"].ActiveSelf);

        // The wall shows for three seconds, then the crane's panel and the timer plate come in.
        LevelScene.Run(4.5f);
        Assert.False(scene["wall"].ActiveSelf);
        // Only the wall levels bring the crane panel from 5 to 0; hud levels still return the
        // timer plate to 2, and level 9 leaves it at 4.
        Assert.Equal(next == "wall" ? 0f : 5f, scene["BgCrane"].Transform.Position.Y);
        Assert.Equal(next == "none" ? 4f : 2f, scene["TimerBg"].Transform.Position.Y, 3);
    }
}
