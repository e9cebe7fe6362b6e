using System.Numerics;

namespace Groundworks.Engine.Input;

/// <summary>
/// The first connected gamepad, as the backend last saw it. Sticks run from -1 to 1 with y up;
/// triggers from 0 (released) to 1. With no pad connected everything reads at rest.
/// </summary>
public static class Gamepad
{
    static readonly ButtonStates Buttons = new(Enum.GetValues<GamepadButton>().Length);

    public static bool IsConnected { get; private set; }

    public static Vector2 LeftStick { get; private set; }

    public static Vector2 RightStick { get; private set; }

    public static float LeftTrigger { get; private set; }

    public static float RightTrigger { get; private set; }

    public static bool IsHeld(GamepadButton button) => Buttons.IsHeld((int)button);

    public static bool WentDown(GamepadButton button) => Buttons.WentDown((int)button);

    public static bool WentUp(GamepadButton button) => Buttons.WentUp((int)button);

    public static void SetButton(GamepadButton button, bool held) => Buttons.Set((int)button, held);

    public static void SetAxes(Vector2 leftStick, Vector2 rightStick, float leftTrigger, float rightTrigger)
    {
        LeftStick = Vector2.Clamp(leftStick, -Vector2.One, Vector2.One);
        RightStick = Vector2.Clamp(rightStick, -Vector2.One, Vector2.One);
        LeftTrigger = Math.Clamp(leftTrigger, 0f, 1f);
        RightTrigger = Math.Clamp(rightTrigger, 0f, 1f);
    }

    /// <summary>A pad came or went; a pad that goes lets go of everything.</summary>
    public static void SetConnected(bool connected)
    {
        if (IsConnected == connected) return;
        IsConnected = connected;
        if (!connected) ReleaseAll();
    }

    public static void ReleaseAll()
    {
        Buttons.ReleaseAll();
        SetAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
    }

    public static void EndFrame() => Buttons.EndFrame();

    public static void Reset()
    {
        Buttons.Reset();
        IsConnected = false;
        SetAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
    }
}
