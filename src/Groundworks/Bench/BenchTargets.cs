using System.Text;

namespace Groundworks.Bench;

/// <summary>
/// Every target the bench checks, in one place: the bench's rows point here, and docs/bench.md's table
/// of targets is this list (a test holds them equal).
/// </summary>
public static class BenchTargets
{
    // A played frame at 60 a second has 16.7 ms; the engine's share must leave most of it to drawing.
    public static readonly BenchTarget TweenFrame = BenchTarget.Under("tween frame", 1.0, "ms");
    public static readonly BenchTarget TweenAllocations = BenchTarget.Under("tween frame allocations", 0, "bytes");

    // A level is built behind its story panel without a stall a player would see.
    public static readonly BenchTarget LevelBuildFrame = BenchTarget.Under("a level's slowest frame of building", 50, "ms");

    // In the window too, started afresh: a scene's first frames, its uploads and first drawing, never stall.
    public static readonly BenchTarget OpeningFrame = BenchTarget.Under("a scene's slowest opening frame in the window, started afresh (a level's start, a scene change, a restart), median of runs", 50, "ms");

    // Physics must cost well under 2 ms a frame with a brick wall's worth of bodies and a vehicle,
    // and its worst steps must leave the rest of a 60 Hz frame to drawing.
    public static readonly BenchTarget PhysicsStepMean = BenchTarget.Under("physics step with 200 bricks, and the game-play frame while level 8's biggest wall falls, mean", 2.0, "ms");
    public static readonly BenchTarget PhysicsStepP99 = BenchTarget.Under("the same, p99", 4.0, "ms");

    // Ten times the bricks the game ever has loose at once must still step within a 60 Hz frame.
    public static readonly BenchTarget CrowdStep = BenchTarget.Under("physics step with 2,000 bricks, mean and p99", 1000.0 / 60.0, "ms");

    // The game's frame on a pile of bricks costs what a bare physics world's step costs on the same
    // pile, falling or at rest: the layer between them adds little to each body that moves and nothing
    // for one that sleeps, so a settled pile of ten thousand is almost free.
    public static readonly BenchTarget PhysicsStepOverBare = BenchTarget.Under("the game's frame over a bare physics step on the same brick pile (200 to 10,000 bricks), falling and settled", 1.3, "x");
    public static readonly BenchTarget SettledPileStep = BenchTarget.Under("the game's frame on a settled pile of 10,000 bricks", 0.25, "ms");

    // Headless play is how scripts test the game: each level many times faster than it plays.
    public static readonly BenchTarget HeadlessTimesRealTime = BenchTarget.Over("each level's script played headless, times real time", 60, "x");

    // Steady play allocates nothing a frame, so the collector never pauses a level.
    public static readonly BenchTarget SteadyPlayAllocations = BenchTarget.Under("each level's steady play, allocated a frame", 0, "bytes");

    // Each view a player meets must hold 60 frames a second uncapped, its slowest frames included,
    // and draw nearly as fast as raylib itself can draw the same work, the game's own way too.
    public static readonly BenchTarget ViewFramesPerSecond = BenchTarget.Over("each view, frames a second uncapped at 1280x720", 60, "fps");
    public static readonly BenchTarget ViewFrameP99 = BenchTarget.Under("each view, 99th-percentile frame", 16.7, "ms");
    public static readonly BenchTarget ViewShareOfBareLoop = BenchTarget.Over("each view, its frame rate over a bare raylib loop's with the same draw calls and triangles", 0.9, "");
    public static readonly BenchTarget ViewShareOfTunedLoop = BenchTarget.Over("each view, its frame rate over the tuned bare loop's (the game's own drawing state), median of runs", 0.95, "");

    // A window frame, game and drawing, allocates nothing either, once the view is up.
    public static readonly BenchTarget ViewAllocations = BenchTarget.Under("each view at rest, allocated a frame in its measured stretches", 0, "bytes");

    // A bare raylib window shows its first frame about 0.25 s after it is started on this machine;
    // the game's first frame comes before it builds a scene, so not much later.
    public static readonly BenchTarget FirstMenuFrame = BenchTarget.Under("program start to the first drawn menu frame", 0.6, "s");
    public static readonly BenchTarget StartOverBareWindow = BenchTarget.Under("program start to its first frame over a bare raylib window's start to its first frame, median of starts in turns", 1.5, "x");

    public static IReadOnlyList<BenchTarget> All { get; } =
    [
        TweenFrame, TweenAllocations, LevelBuildFrame, OpeningFrame, PhysicsStepMean, PhysicsStepP99, CrowdStep,
        PhysicsStepOverBare, SettledPileStep,
        HeadlessTimesRealTime, SteadyPlayAllocations,
        ViewFramesPerSecond, ViewFrameP99, ViewShareOfBareLoop, ViewShareOfTunedLoop, ViewAllocations, FirstMenuFrame, StartOverBareWindow,
    ];

    /// <summary>The targets as docs/bench.md's Markdown table.</summary>
    public static string Table()
    {
        var text = new StringBuilder();
        text.Append("| figure | target |\n|---|---|\n");
        foreach (var target in All) text.Append($"| {target.What} | {target.Text} |\n");
        return text.ToString();
    }
}
