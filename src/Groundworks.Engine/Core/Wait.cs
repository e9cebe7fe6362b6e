namespace Groundworks.Engine;

/// <summary>What a timed task yields: a wait of game-time seconds. Yield null to wait one frame.</summary>
public sealed class Wait
{
    Wait(float seconds) => Duration = seconds;

    public float Duration { get; private set; }

    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>
    /// This wait again, for <paramref name="seconds"/>: a task that waits in a loop keeps one and
    /// allocates nothing. The length is read the moment the task yields it.
    /// </summary>
    public Wait For(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
