/*
 * Exercises the application-wide services through the same static entry points the game uses: the
 * frame loop, the quit flag, the platform report and the vibration motor. Because that state is
 * static, GameLoop.Reset is expected to clear the quit flag and the vibration count, while the
 * motor is taken out again in Dispose.
 */
using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Platform;

public class AppTests : EngineTest, IDisposable
{
    public void Dispose() => Vibration.UseMotor(null);

    /// <summary>Stands for pointer dispatch running a button whose operation is the first to touch a platform service.</summary>
    sealed class JoinsAnother : IFrameSystem
    {
        sealed class Newcomer : IFrameSystem;

        public bool Joined;

        public void EarlyUpdate()
        {
            // The flag is set before the call that adds the newcomer, so later frames add no
            // second one.
            if (Joined) return;
            Joined = true;
            GameLoop.AddSystem(new Newcomer());
        }
    }

    [Fact]
    public void Platform_services_may_join_the_loop_from_game_code_another_system_runs()
    {
        var first = new JoinsAnother();
        GameLoop.AddSystem(first);

        GameLoop.Step(1 / 60f);

        Assert.True(first.Joined);
        // The system joins while the loop is in the middle of running its systems; a zero error
        // count shows that the running pass put up with the change.
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    [Fact]
    public void Quitting_raises_the_flag_the_window_reads_and_a_fresh_engine_clears_it()
    {
        App.Quit();
        Assert.True(App.QuitRequested);

        GameLoop.Reset();
        Assert.False(App.QuitRequested);
    }

    [Fact]
    public void The_desktop_build_reports_itself_offline_and_not_a_phone()
    {
        Assert.Equal(NetworkReachability.NotReachable, App.Reachability);
        Assert.False(App.IsNetworkReachable);
        Assert.NotEqual(AppPlatform.Android, App.Platform);
        Assert.Equal("com.groundworks.game", App.Identifier);
    }

    [Fact]
    public void A_vibration_reaches_the_motor_and_is_counted_until_the_engine_is_reset()
    {
        int pulses = 0;
        // The lambda stands in for the hardware, so delivery to the motor (pulses) and the
        // engine's own tally (Count) are checked separately.
        Vibration.UseMotor(() => pulses++);

        Vibration.Vibrate();
        Vibration.Vibrate();

        Assert.Equal(2, pulses);
        Assert.Equal(2, Vibration.Count);
        GameLoop.Reset();
        Assert.Equal(0, Vibration.Count);
    }
}
