namespace Groundworks.Engine.Input;

/// <summary>What the player can ask for, whatever key, button or stick is bound to it (see <see cref="InputMap"/>).</summary>
public enum InputAction
{
    Back,
    Pause,
    Confirm,
    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
    PageLeft,
    PageRight,
    Gas,
    Brake,
    SteerLeft,
    SteerRight,
    HardBrake,
    SlewLeft,
    SlewRight,
    BoomUp,
    BoomDown,
    BucketCurl,
    BucketOpen,
    Lever,
    DriveAway,
}
