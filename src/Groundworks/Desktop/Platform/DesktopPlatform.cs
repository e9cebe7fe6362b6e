using Groundworks.Engine.Platform;

namespace Groundworks.Desktop.Platform;

/// <summary>
/// Puts the desktop behind the engine's platform calls: web pages open in the desktop's browser,
/// vibrations go to a connected gamepad. Headless runs never install it, so there a page is only
/// named in the log and a vibration only counted.
/// </summary>
public static class DesktopPlatform
{
    public static void Install()
    {
        UrlOpener.Use(new DesktopUrlLauncher());
        Vibration.UseMotor(GamepadRumble.Pulse);
    }

    public static void Uninstall()
    {
        UrlOpener.Use(null);
        Vibration.UseMotor(null);
    }
}
