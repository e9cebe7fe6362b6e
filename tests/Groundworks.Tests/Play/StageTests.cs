/*
 * Checks level-scene operations by calling them on a played level and reading what the named
 * objects did. The panel operations go by name through Operations.Call, while the wall and wheel
 * operations are called on the controller itself. An operation only starts its movement or wait,
 * so a test must step frames before it asserts. Time scale is shared engine state, which the wall
 * test sets to zero and back to one before the wait can end.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Play;

public sealed class StageTests : LevelTest
{
    /// <summary>
    /// The objects start at height 3, so an expected 3 means the operation left that object alone:
    /// both ColorChange rows move the timer plate and pause button but not BgCrane.
    /// </summary>
    [Theory]
    [InlineData("CraneController", 2f, 2f, 0f)]
    [InlineData("CraneControllerZero", 4f, 4f, 5f)]
    [InlineData("ColorChangeToOne", 2f, 2f, 3f)]
    [InlineData("ColorChangeToZero", 4f, 4f, 3f)]
    public void The_panel_operations_move_the_timer_plate_the_pause_button_and_the_crane_panel(string operation, float timerBg, float pause, float bgCrane)
    {
        var scene = Play(NoSuchLevel);
        foreach (var name in new[] { "TimerBg", "Pause", "BgCrane" }) scene[name].Transform.Position = new Vector3(0f, 3f, 0f);

        Operations.Call(scene.Controller, operation);
        LevelScene.Run(1.1f);

        Assert.Equal(timerBg, scene["TimerBg"].Transform.Position.Y, 3);
        Assert.Equal(pause, scene["Pause"].Transform.Position.Y, 3);
        Assert.Equal(bgCrane, scene["BgCrane"].Transform.Position.Y, 3);
    }

    [Fact]
    public void The_wall_intro_waits_in_game_time()
    {
        var scene = Play(2);
        scene.Controller.CraneControllerWall();
        // Five frozen seconds exceed the 3.6 that later suffice, so a wait counted in real time
        // would already have hidden the wall.
        GameTime.TimeScale = 0f;
        LevelScene.Run(5f);
        Assert.True(scene["wall"].ActiveSelf);

        GameTime.TimeScale = 1f;
        LevelScene.Run(3.6f);
        Assert.False(scene["wall"].ActiveSelf);
        Assert.Equal(0f, scene["BgCrane"].Transform.Position.Y);
    }

    [Fact]
    public void The_wheel_operations_switch_both_spins_and_pause_and_resume_every_wheel()
    {
        // The hand-wired scene's wheels are shown; the real ones wait on the hidden demolition crane.
        var scene = Play(NoSuchLevel, handWired: true);
        var c = scene.Controller;
        var wheels = Enumerable.Range(0, 4).Select(i => scene["trye" + i]).ToArray();

        c.tryeror();
        // One frame is stepped before the rotation tweens are looked for.
        GameLoop.Step(Frame);
        Assert.All(wheels, w => Assert.True(w.GetComponent<tryeror>()!.Enabled));
        Assert.All(wheels, w => Assert.Equal([new TweenInfo(TweenKind.Rotate, false)], Tween.Of(w)));

        c.tryestop();
        // Single also fails if a wheel has gained a second tween, so pausing and resuming must act
        // on the one already there.
        Assert.All(wheels, w => Assert.True(Tween.Of(w).Single().Paused));
        c.tryerotae();
        Assert.All(wheels, w => Assert.False(Tween.Of(w).Single().Paused));
        c.wait1();
        Assert.All(wheels, w => Assert.True(Tween.Of(w).Single().Paused));

        c.tryeror11();
        c.tryeror12();
        // Checked only after both calls: together they leave tryeror off and tryerotate on.
        Assert.All(wheels, w => Assert.Equal((false, true), (w.GetComponent<tryeror>()!.Enabled, w.GetComponent<tryerotate>()!.Enabled)));
        c.tryeror1();
        Assert.All(wheels, w => Assert.False(w.GetComponent<tryerotate>()!.Enabled));
    }
}
