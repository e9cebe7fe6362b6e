using Groundworks.Engine;

namespace Groundworks.Scripting;

/// <summary>
/// How much real time each frame a script runs takes: the runner's 1/60 s unless a <c>step</c> line
/// says otherwise, as a run kept from the window does, whose frames took what the display gave them.
/// </summary>
public static class FrameStep
{
    /// <summary>The longest frame the window plays: a longer stall is played as this much.</summary>
    public const float Longest = 0.1f;

    public static float Seconds { get; set; } = GameTime.FixedDeltaTime;

    public static void Reset() => Seconds = GameTime.FixedDeltaTime;
}
