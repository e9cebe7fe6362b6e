namespace Groundworks.Engine;

/// <summary>
/// Frame time. Game time runs at <see cref="TimeScale"/> times real time; a scale of 0 (or
/// <see cref="Suspended"/>) stops game time and with it tweens, delayed calls and timed-task waits.
/// </summary>
public static class GameTime
{
    /// <summary>Step of the fixed physics update, in game time.</summary>
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>Game-time step of the current frame (unscaled step times the time scale).</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start.</summary>
    public static float Time => (float)TimeAsDouble;

    /// <summary>Game time since start at full precision, for timers that must not drift.</summary>
    public static double TimeAsDouble { get; private set; }

    /// <summary>Real time since start, unaffected by the time scale.</summary>
    public static float UnscaledTime { get; private set; }

    public static long FrameCount { get; private set; }

    static float timeScale = 1f;

    /// <summary>
    /// Game time stands still whatever the time scale, as a phone holds an app beneath a full-screen
    /// ad: the game's own time scale is left as it set it.
    /// </summary>
    public static bool Suspended { get; set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal static void Advance(float unscaledStep)
    {
        UnscaledDeltaTime = unscaledStep;
        DeltaTime = Suspended ? 0f : unscaledStep * timeScale;
        TimeAsDouble += DeltaTime;
        UnscaledTime += unscaledStep;
        FrameCount++;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = UnscaledTime = 0f;
        TimeAsDouble = 0;
        FrameCount = 0;
        timeScale = 1f;
        Suspended = false;
    }
}
