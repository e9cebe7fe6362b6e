namespace Groundworks.Engine.Platform;

/// <summary>
/// Shakes the device once, where it has something to shake. The host installs the motor
/// (the desktop: a connected gamepad); without one a vibration is counted and felt by no one.
/// </summary>
public static class Vibration
{
    static Action? motor;

    static Vibration() => GameLoop.AddSystem(new Counter());

    /// <summary>Vibrations asked for since the engine was last reset (for tests and the runner).</summary>
    public static int Count { get; private set; }

    public static void Vibrate()
    {
        Count++;
        motor?.Invoke();
    }

    /// <summary>Installs what really vibrates; null for nothing.</summary>
    public static void UseMotor(Action? pulse) => motor = pulse;

    sealed class Counter : IFrameSystem
    {
        public void Reset() => Count = 0;
    }
}
