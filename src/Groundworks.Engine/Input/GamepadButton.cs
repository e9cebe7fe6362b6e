namespace Groundworks.Engine.Input;

/// <summary>Gamepad buttons by position, whatever the pad prints on them.</summary>
public enum GamepadButton
{
    /// <summary>The bottom face button (A on most pads): confirm.</summary>
    South,

    /// <summary>The right face button (B): back.</summary>
    East,
    West,
    North,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    LeftStick,
    RightStick,
    Start,
    Select,
}
