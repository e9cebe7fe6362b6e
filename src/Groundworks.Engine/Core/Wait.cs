namespace Groundworks.Engine;

/// <summary>What a timed task yields: a wait of game-time seconds. Yield null to wait one frame.</summary>
public sealed class Wait
{
    Wait(float seconds) => Duration = seconds;

    public float Duration { get; }

    public static Wait Seconds(float seconds) => new(seconds);
}
