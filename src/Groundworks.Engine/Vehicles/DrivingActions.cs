using Groundworks.Engine.Input;

namespace Groundworks.Engine.Vehicles;

/// <summary>
/// The input map's actions the driven vehicle answers to besides its pedals and on-screen wheel. They
/// are the game's, named and bound by it, and handed over with its controls at start-up; until then no
/// key or stick drives.
/// </summary>
public sealed record DrivingActions(InputAction Gas, InputAction Brake, InputAction HardBrake, InputAction SteerLeft, InputAction SteerRight)
{
    public static DrivingActions? Current { get; set; }
}
