using System.Numerics;

namespace Groundworks.Engine.Input;

/// <summary>
/// The first connected gamepad, as the backend last saw it. Sticks run from -1 to 1 with y up;
/// triggers from 0 (released) to 1. With no pad connected everything reads at rest.
/// </summary>
public static class Gamepad
{
    static readonly ButtonStates Buttons = new(Enum.GetValues<GamepadButton>().Length);
    // Each axis as the last frame ended, so a push past halfway shows as an edge, as a button's press does.
    static readonly float[] AxesBefore = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>How far an axis must go to count as a held button.</summary>
    public const float HeldAt = 0.5f;

    public static bool IsConnected { get; private set; }

    public static Vector2 LeftStick { get; private set; }

    public static Vector2 RightStick { get; private set; }

    public static float LeftTrigger { get; private set; }

    public static float RightTrigger { get; private set; }

    public static bool IsHeld(GamepadButton button) => Buttons.IsHeld((int)button);

    public static bool WentDown(GamepadButton button) => Buttons.WentDown((int)button);

    public static bool WentUp(GamepadButton button) => Buttons.WentUp((int)button);

    /// <summary>One direction of a stick, or a trigger, from 0 at rest to 1.</summary>
    public static float Axis(PadAxis axis) => axis switch
    {
        PadAxis.LeftStickLeft => MathF.Max(0f, -LeftStick.X),
        PadAxis.LeftStickRight => MathF.Max(0f, LeftStick.X),
        PadAxis.LeftStickUp => MathF.Max(0f, LeftStick.Y),
        PadAxis.LeftStickDown => MathF.Max(0f, -LeftStick.Y),
        PadAxis.RightStickLeft => MathF.Max(0f, -RightStick.X),
        PadAxis.RightStickRight => MathF.Max(0f, RightStick.X),
        PadAxis.RightStickUp => MathF.Max(0f, RightStick.Y),
        PadAxis.RightStickDown => MathF.Max(0f, -RightStick.Y),
        PadAxis.LeftTrigger => LeftTrigger,
        PadAxis.RightTrigger => RightTrigger,
        _ => 0f,
    };

    public static bool IsHeld(PadAxis axis) => Axis(axis) >= HeldAt;

    /// <summary>The axis went past halfway this frame.</summary>
    public static bool WentDown(PadAxis axis) => IsHeld(axis) && AxesBefore[(int)axis] < HeldAt;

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

    public static void EndFrame()
    {
        Buttons.EndFrame();
        for (int i = 0; i < AxesBefore.Length; i++) AxesBefore[i] = Axis((PadAxis)i);
    }

    public static void Reset()
    {
        Buttons.Reset();
        IsConnected = false;
        SetAxes(Vector2.Zero, Vector2.Zero, 0f, 0f);
        Array.Clear(AxesBefore);
    }
}
