namespace Groundworks.Engine.Input;

/// <summary>
/// One direction of a gamepad stick, or a trigger, read from 0 (at rest) to 1 (all the way), so a
/// half of a stick binds to an action as a button does.
/// </summary>
public enum PadAxis
{
    LeftStickLeft,
    LeftStickRight,
    LeftStickUp,
    LeftStickDown,
    RightStickLeft,
    RightStickRight,
    RightStickUp,
    RightStickDown,
    LeftTrigger,
    RightTrigger,
}
