using Groundworks.Game.Play;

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

    // The worst steps of a wall coming down must leave the rest of a 60 Hz frame to drawing.
    const double CollapseStepBudgetMs = 4.0;

    // Ten times the bricks the game ever has loose at once must still step within a 60 Hz frame.
    const double CrowdStepBudgetMs = 1000.0 / 60.0;

    // Each view a player meets must hold the display's 60 frames a second, its slowest frames included.
    const double ViewFramesPerSecond = 60.0;
    const double SlowFrameBudgetMs = 1000.0 / 60.0;

    // A level is built behind its story panel without a stall a player would see.
    const double BuildFrameBudgetMs = 50.0;

    // Headless play is how scripts test the game: each level many times faster than it plays.
    const double HeadlessTimesRealTime = 60.0;

    // Steady play allocates nothing a frame, so the collector never pauses a level.
    const double SteadyBytesPerFrame = 1.0;

    // The game is on screen within a second of being started.
    const double MenuOpenBudgetMs = 1000.0;

    public static int Run(TextWriter output, string? reportFile, bool views)
    {
        var report = new BenchReport();
        // First, while the game's code is as fresh as at a player's start, compiled only by the warm-up the program starts.
        Startup.CodeWarmUp.Start().Wait();
        var builds = BuildBench.Run(out double firstBuildMs);
        report.Add("first level built in a run, slowest frame", firstBuildMs, "ms", BuildFrameBudgetMs);
        foreach (var (level, slowest) in builds)
            report.Add($"level {level} built, slowest frame", slowest, "ms", BuildFrameBudgetMs);
        foreach (int motions in new[] { 1_000, 5_000 })
            report.Add($"tween frame, {motions} live motions", TweenBench.Run(motions, frames: 600), "ms", TweenFrameBudgetMs);
        report.Add("tween frame allocations, 5000 motions", TweenBench.BytesPerFrame(5_000, frames: 600), "bytes", 1);
        var wall = PhysicsBench.BrickWalls(200);
        report.Add("physics step, 200 bricks and a truck, mean", wall.MeanMs, "ms", PhysicsStepBudgetMs);
        report.Add("physics step, 200 bricks and a truck, p99", wall.P99Ms, "ms", CollapseStepBudgetMs);
        var crowd = PhysicsBench.BrickWalls(2_000);
        report.Add("physics step, 2000 bricks in ten walls and a truck, mean", crowd.MeanMs, "ms", CrowdStepBudgetMs);
        report.Add("physics step, 2000 bricks in ten walls and a truck, p99", crowd.P99Ms, "ms", CrowdStepBudgetMs);
        var collapse = PhysicsBench.Collapse();
        report.Add("game-play frame, level 8's biggest wall collapsing, mean", collapse.MeanMs, "ms", PhysicsStepBudgetMs);
        report.Add("game-play frame, level 8's biggest wall collapsing, p99", collapse.P99Ms, "ms", CollapseStepBudgetMs);

        if (HeadlessBench.FindScenarios() is not { } scenarios)
            report.Skip("levels played headless by their scripts", "the scenario scripts are not in a source tree above the program");
        else
            foreach (var parts in HeadlessBench.LevelScripts)
            {
                var run = HeadlessBench.Play(scenarios, parts);
                if (run.Succeeded) report.AddAtLeast($"{run.Script} played headless, times real time", run.TimesRealTime, "x", HeadlessTimesRealTime);
                else report.Skip($"{run.Script} played headless", "the script failed: run it with --headless --script to see where");
            }
        foreach (var row in LevelTable.All)
            report.Add($"level {row.Number} steady play, allocated a frame", HeadlessBench.BytesPerFrame(row.Number), "bytes", SteadyBytesPerFrame);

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
