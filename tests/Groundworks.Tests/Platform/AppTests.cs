using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Platform;

public class AppTests : EngineTest, IDisposable
{
    public void Dispose() => Vibration.UseMotor(null);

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
        Vibration.UseMotor(() => pulses++);

        Vibration.Vibrate();
        Vibration.Vibrate();

        Assert.Equal(2, pulses);
        Assert.Equal(2, Vibration.Count);
        GameLoop.Reset();
        Assert.Equal(0, Vibration.Count);
    }
}
