using System.Text;

namespace Groundworks.Bench;

/// <summary>
/// Every target the bench checks, in one place: the bench's rows point here, and the README's table
/// of targets is this list (a test holds them equal).
/// </summary>
public static class BenchTargets
{
    // A played frame at 60 a second has 16.7 ms; the engine's share must leave most of it to drawing.
    public static readonly BenchTarget TweenFrame = BenchTarget.Under("tween frame", 1.0, "ms");
    public static readonly BenchTarget TweenAllocations = BenchTarget.Under("tween frame allocations", 0, "bytes");

    // Physics must cost well under 2 ms a frame with a brick wall's worth of bodies and a vehicle.
    public static readonly BenchTarget PhysicsStep = BenchTarget.Under("physics step, 200 bricks and a truck", 2.0, "ms");

    // The worst frames of a wall coming down must leave the rest of a 60 Hz frame to drawing.
    public static readonly BenchTarget CollapseFrame = BenchTarget.Under("game-play frame p99, level 8's biggest wall collapsing", 4.0, "ms");

    // Each view a player meets must hold 60 frames a second uncapped, its slowest frames included,
    // and draw nearly as fast as raylib itself can draw the same work.
    public static readonly BenchTarget ViewFramesPerSecond = BenchTarget.Over("each view, frames a second uncapped at 1280x720", 60, "fps");
    public static readonly BenchTarget ViewFrameP99 = BenchTarget.Under("each view, 99th-percentile frame", 16.7, "ms");
    public static readonly BenchTarget ViewShareOfBareLoop = BenchTarget.Over("each view, its frame rate over a bare raylib loop's with the same draw calls and triangles", 0.9, "");

    // A bare raylib window shows its first frame about 0.25 s after it is started on this machine.
    public static readonly BenchTarget FirstMenuFrame = BenchTarget.Under("program start to the first drawn menu frame", 0.6, "s");

    public static IReadOnlyList<BenchTarget> All { get; } =
    [
        TweenFrame, TweenAllocations, PhysicsStep, CollapseFrame,
        ViewFramesPerSecond, ViewFrameP99, ViewShareOfBareLoop, FirstMenuFrame,
    ];

    /// <summary>The targets as the README's Markdown table.</summary>
    public static string Table()
    {
        var text = new StringBuilder();
        text.Append("| figure | target |\n|---|---|\n");
        foreach (var target in All) text.Append($"| {target.What} | {target.Text} |\n");
        return text.ToString();
    }
}
