/*
 * Drives the level countdown by writing Count on the scene's controller, stepping frames, and then
 * reading the timer text, the shared flags and the scene's objects. The tests follow the clock
 * from its display through time over to the panel watch, which goes on acting frame by frame once
 * an end panel is in place. Most of them play a level number past the table, so no level setup
 * gets in the way. Shared flags carry state between the test and the scene, and the base class
 * renews them for each test.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Play;

public sealed class LevelTimerTests : LevelTest
{
    [Theory]
    [InlineData(80f, "01:20", 1f, 20f)]
    [InlineData(59.5f, "00:59", 0f, 59f)]
    [InlineData(61f, "01:01", 1f, 1f)]
    [InlineData(600f, "10:00", 10f, 0f)]
    [InlineData(0.999f, "00:00", 0f, 0f)]
    public void The_countdown_shows_whole_minutes_and_seconds(float left, string shown, float minutes, float seconds)
    {
        var c = Play(NoSuchLevel).Controller;
        // The step takes one frame off before the text is made, so that frame is added first. With
        // 59.5 left the clock shows 00:59: part seconds are cut off, not rounded.
        c.Count = left + Frame;
        GameLoop.Step(Frame);

        Assert.Equal(shown, LevelTimer(c));
        Assert.Equal((minutes, seconds), (c.minutes, c.seconds));
    }

    [Fact]
    public void Time_runs_out_in_the_frame_after_00_00_and_the_time_over_panel_slides_in_without_a_failure()
    {
        var scene = Play(1);
        var c = scene.Controller;
        // Let loose here so that the kinematic check further down proves time over froze the
        // vehicle.
        scene.BodyOf("truck0").IsKinematic = false;
        // The first step leaves 1 - Frame / 2, which is cut to 00:00 with no loss yet. The second
        // step declares time over, although Count still holds most of a second.
        c.Count = 1f + Frame / 2f;

        GameLoop.Step(Frame);
        Assert.Equal("00:00", LevelTimer(c));
        Assert.False(Shared.time || Shared.gameover || c.twotime);

        GameLoop.Step(Frame);
        Assert.True(Shared.time && Shared.gameover && c.onetime && c.twotime);
        Assert.False(scene["map"].ActiveSelf);
        Assert.False(scene["CraneSound"].ActiveSelf);
        Assert.True(scene.BodyOf("truck0").IsKinematic);
        Assert.Equal(0, scene["levelimage1"].GetComponent<Sprite>()!.Index);
        Assert.Equal(Vector3.Zero, scene["LevelComplete"].Transform.LocalScale);
        Assert.Equal(0f, scene.ImageOn("Gas").Color.A);

        // Half a second, eased: on its way at a quarter of a second, in at the end.
        LevelScene.Run(0.25f);
        // The panel slides from height 10 to 0, and the open range proves it has left the start
        // without having arrived.
        float halfway = scene["TimeOver"].Transform.Position.Y;
        Assert.InRange(halfway, 0.01f, 9.99f);
        Assert.True(scene.ImageOn("TimerBg").Enabled && c.timer!.Enabled);
        // Together with the 0.25 before it this makes 0.55 seconds, just past the half-second
        // slide.
        LevelScene.Run(0.3f);
        Assert.Equal(0f, scene["TimeOver"].Transform.Position.Y);
        // The panel says the time; the clock plate behind its top goes, its text still kept.
        Assert.False(scene.ImageOn("TimerBg").Enabled || c.timer!.Enabled);
        Assert.Equal("00:00", LevelTimer(c));
        Assert.Contains("adhub", Log.TakeRecent());

        // The panel watch keeps the vehicles away, and a late top-up does not restart the clock.
        c.Count += 180f;
        LevelScene.Run(1f);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(scene["truck" + i].ActiveSelf));
        Assert.Equal("00:00", LevelTimer(c));
        Assert.Equal(4f, scene["TimerBg"].Transform.Position.Y);

        // Stage 1 fades its controls but the loss is set after the fade: no fail routine, report or ad.
        Assert.Equal([("GamePlay", "GamePlayStartWithLevel", "Level = 1")], Analytics.Events);
        Assert.Equal([SoundsLocation.GamePlayMusic], Cues);
        Assert.Empty(Interstitials);
    }

    public static TheoryData<string, int, int[]> StageHidings()
    {
        var rows = new TheoryData<string, int, int[]>();
        foreach (var way in new[] { "time over", "pause", "hidecontrols" })
        {
            // Stages 1 and 5 switch off none of the numbered slots. Stage 1 fades its control
            // images instead, which the alpha check on the steering wheel covers.
            rows.Add(way, 1, []);
            rows.Add(way, 2, [0, 3]);
            rows.Add(way, 3, [1]);
            rows.Add(way, 4, [2, 4]);
            rows.Add(way, 5, []);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(StageHidings))]
    public void Time_over_pause_and_hidecontrols_hide_the_current_stage_the_same_way(string way, int stage, int[] hidden)
    {
        Shared.arrow = stage;
        var scene = Play(NoSuchLevel);
        switch (way)
        {
            case "time over":
                // Already under one second when the frame begins, so time over comes within this
                // single step.
                scene.Controller.Count = 0.5f;
                GameLoop.Step(Frame);
                break;
            case "pause":
                // Pausing goes through a frame as a real button press does, while hidecontrols
                // below acts at once and needs no step.
                Press(scene.Controller.btnPause);
                break;
            default:
                scene.Controller.hidecontrols();
                break;
        }

        // Checks all five slots, so hiding a slot of another stage fails just as leaving one of
        // this stage's visible does.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(!hidden.Contains(i), scene["hidecontrol" + i].ActiveSelf));
        Assert.Equal(stage == 1 ? 0f : 1f, scene.ImageOn("Steering Wheel").Color.A);
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, true, true)]
    public void Time_over_is_skipped_only_when_won_lost_and_paused_at_once_but_the_clock_stops_anyway(bool win, bool gameover, bool pause, bool lost)
    {
        var scene = Play(NoSuchLevel);
        Shared.win = win;
        Shared.gameover = gameover;
        // Only the flag is raised. Going through btnPause would set the time scale to 0, and Count
        // could then never run out.
        Shared.pause = pause;
        scene.Controller.Count = 0.5f;
        LevelScene.Run(1f);

        Assert.Equal(lost, Shared.time);
        Assert.Equal(lost, !scene["map"].ActiveSelf);
        Assert.Equal(lost ? 0f : 10f, scene["TimeOver"].Transform.Position.Y);
        // Holds for all four rows: even when the loss is skipped, both flags go up and the clock
        // is stopped.
        Assert.True(scene.Controller.onetime && scene.Controller.twotime);
    }

    [Theory]
    [InlineData(true, "LevelComplete", "lose panels away")]
    [InlineData(false, "LevelComplete", "nothing")]
    [InlineData(true, "GameComplete", "nothing")]
    [InlineData(true, "GameOver", "vehicles away")]
    [InlineData(false, "TimeOver", "vehicles away")]
    public void The_panel_watch_keeps_the_other_outcome_away_and_the_machines_still(bool win, string panel, string effect)
    {
        var scene = Play(3);
        Shared.win = win;
        // The watch goes by where a panel stands, so putting it at the origin is enough to make it
        // count as shown.
        scene[panel].Transform.Position = Vector3.Zero;
        LevelScene.Run(2 * Frame);

        bool acts = effect != "nothing";
        // The watch repeats its work each frame, so two frames give two machine stops, not one.
        Assert.Equal(acts ? 2 : 0, MachineStopCalls);
        Assert.Equal(!acts, scene["CraneSound"].ActiveSelf);
        Assert.Equal(effect == "lose panels away", scene["GameOver"].Transform.LocalScale == Vector3.Zero && scene["TimeOver"].Transform.LocalScale == Vector3.Zero);
        bool vehiclesAway = effect == "vehicles away";
        Assert.Equal(!vehiclesAway, scene["truck0"].ActiveSelf);
        Assert.Equal(vehiclesAway, scene.Controller.onetime);
        Assert.Equal(vehiclesAway, scene["LevelComplete"].Transform.LocalScale == Vector3.Zero);
        // A lose panel overrides an earlier win: the row with win true and GameOver ends with win
        // false and LevelComplete scaled to zero.
        Assert.Equal(win && !vehiclesAway, Shared.win);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("ten seconds left", false)]
    [InlineData("stopped", false)]
    [InlineData("end panel", false)]
    [InlineData("pause menu", false)]
    [InlineData("reward offer", false)]
    public void The_warning_ticks_in_the_last_ten_seconds_of_a_running_unhindered_countdown(string hindrance, bool ticks)
    {
        var scene = Play(NoSuchLevel);
        var c = scene.Controller;
        // After one frame 10.5 is still above ten, so the warning stays silent even though the
        // cut-off seconds read 10. The other rows use 5, where only the hindrance can silence it.
        c.Count = hindrance == "ten seconds left" ? 10.5f : 5f;
        if (hindrance == "stopped") c.onetime = true;
        if (hindrance == "end panel") scene["GameComplete"].Transform.Position = Vector3.Zero;
        if (hindrance == "pause menu") scene["PausePanel"].SetActive(true);
        if (hindrance == "reward offer") scene["PermissionForAd"].SetActive(true);
        GameLoop.Step(Frame);

        Assert.Equal(ticks, scene["TimerSound"].ActiveSelf);
    }

    [Fact]
    public void The_extra_time_offer_follows_the_minutes_shown_a_frame_earlier()
    {
        var scene = Play(NoSuchLevel);
        var c = scene.Controller;
        c.Count = 70f;
        // The offer is decided before the minutes are worked out anew. This step still sees 0
        // minutes from the frame before and shows the button, and the next one sees 1 and hides
        // it. Going down to 59.5 lags by one frame in the same way.
        GameLoop.Step(Frame);
        Assert.True(scene["WatchVideoBtn"].ActiveSelf);
        GameLoop.Step(Frame);
        Assert.False(scene["WatchVideoBtn"].ActiveSelf);
        c.Count = 59.5f;
        GameLoop.Step(Frame);
        Assert.False(scene["WatchVideoBtn"].ActiveSelf);
        GameLoop.Step(Frame);
        Assert.True(scene["WatchVideoBtn"].ActiveSelf);
    }

    /// <summary>
    /// Reads the text even when its component is disabled, which the time-over test relies on once
    /// the clock plate has gone.
    /// </summary>
    static string LevelTimer(Game.Play.GamePlayScript c) => c.timer!.Text;
}
