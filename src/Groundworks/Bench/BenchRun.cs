namespace Groundworks.Bench;

/// <summary>
/// The speed and memory targets of the engine, measured in-process; with <c>views</c>, also every
/// view a player meets, drawn in a window.
/// Exit code 0 when every target is met, 1 otherwise.
/// </summary>
public static class BenchRun
{
    // A frame at 60 per second has 16.7 ms; the engine's share must leave most of it to drawing.
    const double TweenFrameBudgetMs = 1.0;

    // Physics must cost well under 2 ms a frame with a brick wall's worth of bodies and a vehicle.
    const double PhysicsStepBudgetMs = 2.0;

    // The worst frames of a wall coming down must leave the rest of a 60 Hz frame to drawing.
    const double CollapseStepBudgetMs = 4.0;

    // Each view a player meets must hold the display's 60 frames a second, its slowest frames included.
    const double ViewFramesPerSecond = 60.0;
    const double SlowFrameBudgetMs = 1000.0 / 60.0;

    // The game is on screen within a second of being started.
    const double MenuOpenBudgetMs = 1000.0;

    public static int Run(TextWriter output, string? reportFile, bool views)
    {
        var report = new BenchReport();
        foreach (int motions in new[] { 1_000, 5_000 })
            report.Add($"tween frame, {motions} live motions", TweenBench.Run(motions, frames: 600), "ms", TweenFrameBudgetMs);
        report.Add("tween frame allocations, 5000 motions", TweenBench.BytesPerFrame(5_000, frames: 600), "bytes", 1);
        // The first run warms the runtime up; the second is the figure.
        PhysicsBench.MillisecondsPerStep(120);
        report.Add("physics step, 200 bricks and a truck", PhysicsBench.MillisecondsPerStep(600), "ms", PhysicsStepBudgetMs);
        PhysicsBench.CollapseP99Milliseconds(120);
        report.Add("game-play frame p99, level 8's biggest wall collapsing", PhysicsBench.CollapseP99Milliseconds(300), "ms", CollapseStepBudgetMs);

        if (views)
        {
            var measured = ViewBench.Run(out string? skipped, out double? menuOpenMs);
            if (skipped is not null) report.Skip("views in a 1280x720 window", skipped);
            if (menuOpenMs is { } opened) report.Add("window asked for to the main menu's first frame", opened, "ms", MenuOpenBudgetMs);
            foreach (var view in measured)
            {
                report.AddAtLeast($"{view.Name}, frames a second", view.FramesPerSecond, "fps", ViewFramesPerSecond);
                report.Add($"{view.Name}, slowest 1 % of frames", view.SlowestPercentMs, "ms", SlowFrameBudgetMs);
            }
        }

        string text = report.ToString();
        output.Write(text);
        if (reportFile is not null) File.WriteAllText(reportFile, text);
        return report.AllMet ? 0 : 1;
    }
}
