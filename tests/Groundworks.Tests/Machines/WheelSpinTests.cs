/*
 * Checks the two wheel spins, tryerotate and its reverse tryeror, through the wheel's x angle and
 * the tweens that run on it. Starting one spin replaces the other, so a wheel has a single
 * rotation at a time. Switching a spin off and on again keeps the tween and its paused state.
 */
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Machines;

public sealed class WheelSpinTests : EngineTest
{
    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(1f / 60f);
    }

    static float SpinAngle(SceneObject wheel) => wheel.Transform.LocalEulerAngles.X;

    [Fact]
    public void A_wheel_turns_at_100_degrees_a_second_and_reverses_when_the_other_spin_starts()
    {
        var wheel = new SceneObject("Wheel");
        wheel.Add(new tryerotate());
        var backwards = wheel.Add(new tryeror { Enabled = false });

        // One frame goes on starting up; the other 30 make half a second, or 50 degrees.
        Run(31);
        Assert.Equal(50f, SpinAngle(wheel), 2f);

        backwards.Enabled = true;
        Run(31);
        // The angle may end just under zero and read as 359.5. Adding 1 before the wrap and taking
        // it off after turns that into −0.5, close to the expected 0.
        Assert.Equal(0f, Euler.Normalize(SpinAngle(wheel) + 1f) - 1f, 2f);
        Assert.Single(Tween.Of(wheel));
    }

    [Fact]
    public void Switching_a_spin_off_and_on_leaves_it_as_it_was_and_it_starts_only_on_an_active_wheel()
    {
        var wheel = new SceneObject("Wheel");
        wheel.SetActive(false);
        var spin = wheel.Add(new tryerotate { Enabled = false });
        // The wheel is inactive, so enabling the spin must not start a tween yet.
        spin.Enabled = true;
        Run(10);
        Assert.Empty(Tween.Of(wheel));

        wheel.SetActive(true);
        Run(20);
        Tween.Pause(wheel);
        float paused = SpinAngle(wheel);
        spin.Enabled = false;
        spin.Enabled = true;
        Run(30);

        Assert.Equal(paused, SpinAngle(wheel), 0.01f);
        Assert.Equal([new TweenInfo(TweenKind.Rotate, Paused: true)], Tween.Of(wheel));

        Tween.Resume(wheel);
        Run(30);
        // Half a second after the resume the wheel is 50 degrees on from where it was paused, so
        // the time spent paused adds nothing.
        Assert.Equal(paused + 50f, SpinAngle(wheel), 2f);
    }
}
