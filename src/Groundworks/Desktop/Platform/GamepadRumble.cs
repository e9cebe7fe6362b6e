using Raylib_cs;

namespace Groundworks.Desktop.Platform;

/// <summary>
/// The desktop's vibration: a short rumble of the first gamepad, when one is connected.
/// Raylib's desktop build (on GLFW) has no rumble support and only logs that it has none, so
/// today this does nothing you can feel; with no gamepad it does not even ask.
/// </summary>
internal static class GamepadRumble
{
    const int FirstGamepad = 0;

    public static void Pulse()
    {
        if (!Raylib.IsGamepadAvailable(FirstGamepad)) return;
        Raylib.SetGamepadVibration(FirstGamepad, 0.6f, 0.6f, 0.3f);
    }
}
