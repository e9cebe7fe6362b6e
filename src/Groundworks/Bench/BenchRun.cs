namespace Groundworks.Bench;

/// <summary>
/// The speed and memory targets of the game, measured on this machine in one table: the engine's
/// figures in-process, then every view a player meets drawn in a window and the program's start,
/// where there is a display. Exit code 0 when every target is met, 1 otherwise.
/// </summary>
public static class BenchRun
{
    const int Starts = 5;

    public static int Run(TextWriter output, string? reportFile)
    {
        var report = new BenchReport();
        foreach (int motions in new[] { 1_000, 10_000 })
            report.Add($"tween frame, {motions:N0} live motions", TweenBench.Run(motions, frames: 600), BenchTargets.TweenFrame);
        report.Add("tween frame allocations, 10,000 live motions", TweenBench.BytesPerFrame(10_000, frames: 600), BenchTargets.TweenAllocations);
        // The first run warms the runtime up; the second is the figure.
        PhysicsBench.MillisecondsPerStep(120);
        report.Add("physics step, 200 bricks and a truck", PhysicsBench.MillisecondsPerStep(600), BenchTargets.PhysicsStep);
        PhysicsBench.CollapseP99Milliseconds(120);
        report.Add("game-play frame p99, level 8's biggest wall collapsing", PhysicsBench.CollapseP99Milliseconds(300), BenchTargets.CollapseFrame);

        AddViews(report);
        AddFirstFrame(report);

        string text = report.ToString();
        output.Write(text);
        if (reportFile is not null) File.WriteAllText(reportFile, text);
        return report.AllMet ? 0 : 1;
    }

    static void AddViews(BenchReport report)
    {
        var views = ViewBench.Run(out string? skipped);
        if (skipped is not null) report.Skip("views in a 1280x720 window", skipped);
        foreach (var view in views)
        {
            report.Add($"{view.Name}: frames a second (median of stretches {BenchReport.Number(Math.Round(view.MedianFramesPerSecond))})", view.FramesPerSecond, BenchTargets.ViewFramesPerSecond);
            report.Add($"{view.Name}: 99th-percentile frame", view.P99Ms, BenchTargets.ViewFrameP99);
            report.AddFigure($"{view.Name}: bare raylib loop, {view.DrawCalls} draw calls, {view.Triangles:N0} triangles", view.BareFramesPerSecond, "fps");
            report.Add($"{view.Name}: share of the bare loop's frame rate", view.ShareOfBareLoop, BenchTargets.ViewShareOfBareLoop);
        }
    }

    static void AddFirstFrame(BenchReport report)
    {
        var seconds = FirstFrameBench.Seconds(Starts, out string? skipped);
        if (seconds is null)
        {
            report.Skip("program start to the first menu frame", skipped ?? "no window");
            return;
        }
        Array.Sort(seconds);
        report.AddFigure($"program start to the first menu frame, fastest of {Starts}", seconds[0], "s");
        report.Add($"program start to the first menu frame, median of {Starts}", seconds[Starts / 2], BenchTargets.FirstMenuFrame);
    }
}
