using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Scenes;

/// <summary>The settings panel's full-screen switch, played headless on the real scenes: it asks the window, and follows what the window does.</summary>
public sealed class FullScreenSwitchScenarioTests : ScenarioTest
{
    static bool IsOn(Tests.Scripting.RunResult run) => Dump(run, "FullScreenToggle").GetProperty("isOn").GetBoolean();

    [Fact]
    public void The_switch_asks_for_full_screen_and_follows_the_window_when_F11_switches_it_back()
    {
        WindowMode.Report(false);
        var run = Play("fullscreen-switch.gw");

        Assert.True(IsOn(run));
        Assert.Equal(true, WindowMode.Asked);

        // The window carries it out, then the player leaves full screen with F11.
        WindowMode.Report(true);
        Assert.Null(WindowMode.Asked);
        WindowMode.Report(false);
        var after = Run("frames 1\ndump FullScreenToggle\n", null).Succeeded();

        Assert.False(IsOn(after));
        Assert.Null(WindowMode.Asked);
    }
}
