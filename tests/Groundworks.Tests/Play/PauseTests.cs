/*
 * Presses pause and resume inside a frame and checks what each does to the time scale, clock,
 * menu, map, vehicles, sounds and ads. Pause stops game time while the menu still slides in, and
 * resume restores time and the current stage's controls but leaves the vehicles held. The last
 * test covers the delayed return of the pause button's look.
 */
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Services;

namespace Groundworks.Tests.Play;

public sealed class PauseTests : LevelTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_freezes_the_clock_holds_the_shown_vehicles_and_asks_for_an_ad_only_when_ads_exist(bool adsManager)
    {
        // The base class installs a recording hook, and taking it away stands for a game without
        // ads: no request and no analytics event may follow.
        if (!adsManager) Ads.Interstitial = null;
        var scene = Play(3);
        var c = scene.Controller;
        foreach (var slot in new[] { "truck0", "truck1", "truck2" }) scene.BodyOf(slot).IsKinematic = false;
        // Loose but hidden, so it must stay non-kinematic: pause holds only the vehicles that are
        // shown.
        scene["truck2"].SetActive(false);
        // Starting the level already sent an event and a music cue, so both lists are emptied to
        // leave only what pause adds.
        Analytics.Events.Clear();
        Cues.Clear();

        Press(c.btnPause);
        string shown = c.timer!.Text;
        float left = c.Count;
        // Frames go on while the time scale is 0, so the menu can reach height 0 although text and
        // Count stay put.
        LevelScene.Run(2f);

        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(Shared.pause);
        Assert.True(scene["PausePanel"].ActiveSelf);
        Assert.False(scene["map"].ActiveSelf);
        Assert.Equal(0f, scene["PauseMenu"].Transform.LocalPosition.Y);
        Assert.Equal((shown, left), (c.timer.Text, c.Count));
        Assert.Equal([true, true, false], new[] { "truck0", "truck1", "truck2" }.Select(s => scene.BodyOf(s).IsKinematic));
        Assert.Equal(1, MachineStopCalls);
        Assert.Equal([SoundsLocation.Pause], Cues);
        Assert.Equal(adsManager ? [("GamePlay", "Interstitial", "Pause")] : [], Analytics.Events);
        Assert.Equal(adsManager ? 1 : 0, Interstitials.Count);
    }

    [Theory]
    [InlineData(1, new int[0], true)]
    [InlineData(2, new[] { 0, 3 }, false)]
    [InlineData(3, new[] { 1 }, false)]
    [InlineData(4, new[] { 2, 4 }, false)]
    public void Resume_lets_time_run_and_brings_back_the_stage_s_controls_but_not_the_vehicles(int stage, int[] stageSlots, bool map)
    {
        Shared.arrow = stage;
        var scene = Play(NoSuchLevel);
        var c = scene.Controller;
        scene.BodyOf("truck0").IsKinematic = false;
        Press(c.btnPause);
        // Long enough for the menu to arrive, so resume has to send it back.
        LevelScene.Run(0.5f);
        Cues.Clear();

        Press(c.btnResume);
        LevelScene.Run(1.1f);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(Shared.pause);
        Assert.False(scene["PausePanel"].ActiveSelf);
        Assert.Equal(map, scene["map"].ActiveSelf);
        // Stage 1 has no slots, so this passes without checking anything there. The brake's alpha
        // below covers that stage.
        Assert.All(stageSlots, i => Assert.True(scene["hidecontrol" + i].ActiveSelf));
        // Stage 1's fade-out is undone; the other stages never moved the timer plate.
        Assert.Equal(2f, scene["TimerBg"].Transform.Position.Y, 3);
        Assert.Equal(1f, scene.ImageOn("Brake").Color.A);
        Assert.Equal(10f, scene["PauseMenu"].Transform.LocalPosition.Y);
        Assert.Equal([SoundsLocation.Resume, SoundsLocation.GamePlayMusic], Cues);
        // Loose before the pause and still held after resume, so resuming does not give back the
        // earlier state.
        Assert.True(scene.BodyOf("truck0").IsKinematic);
        Assert.True(c.Count < 10f - 1.05f, "the countdown runs again");
    }

    [Fact]
    public void The_pause_button_gets_its_look_back_two_seconds_of_game_time_later()
    {
        // The hand-wired pause button starts with its mesh and sprite off.
        var scene = Play(3, handWired: true);
        scene.Controller.PauseDelay();
        // 1.9 and then 0.2 more seconds put the two checks on either side of the two-second delay.
        LevelScene.Run(1.9f);
        Assert.False(scene["PauseButton"].GetComponent<Sprite>()!.Enabled);

        LevelScene.Run(0.2f);
        Assert.True(scene["PauseButton"].GetComponent<Sprite>()!.Enabled);
        Assert.True(scene["PauseButton"].GetComponent<MeshRenderer>()!.Enabled);
    }
}
