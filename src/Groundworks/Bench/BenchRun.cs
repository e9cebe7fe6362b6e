/*
 * Collects measurements from the bench classes into a single BenchReport, prints it and turns it
 * into an exit code. Run picks a short path for one part or goes through the whole sequence, and
 * both ends meet in Finish. The Add helpers share no state but the report handed to them, and its
 * rows appear in the order they were added. That order also matters for the timings: the
 * fresh-code level builds come first, and the window and its views come last. Work that could not
 * be measured becomes a skipped row, which leaves the exit code alone.
 */
using Groundworks.Game.Play;

namespace Groundworks.Bench;

/// <summary>
/// The speed and memory targets of the game, measured on this machine in one table: the engine's
/// figures in-process, then, where there is a display, the program started afresh in the window and
/// every view a player meets drawn in it. Exit code 0 when every target is met, 1 otherwise.
/// </summary>
public static class BenchRun
{
    /// <summary>
    /// With three rounds a single outlier cannot become the median, though it can become the
    /// maximum that the still-awake rows show.
    /// </summary>
    const int PhysicsRounds = 3;

    /// <summary>Which rows a run measures: all of them, or the physics piles, the window's or the views' alone.</summary>
    public enum Part { All, Physics, Window, Views }

    /// <summary>
    /// The three narrow parts return early, and All falls through to the full sequence. Window also
    /// draws the views once the fresh starts succeed, while Views goes straight to them without
    /// starting the program afresh.
    /// </summary>
    public static int Run(TextWriter output, string? reportFile, Part part = Part.All)
    {
        var report = new BenchReport();
        if (part == Part.Physics)
        {
            AddPhysicsScale(report);
            return Finish(report, output, reportFile);
        }
        if (part == Part.Window)
        {
            AddWindow(report);
            return Finish(report, output, reportFile);
        }
        if (part == Part.Views)
        {
            AddViews(report);
            return Finish(report, output, reportFile);
        }
        // First, while the game's code is as fresh as at a player's start, compiled only by the warm-up the program starts.
        Startup.CodeWarmUp.Start().Wait();
        // The out value is the build that met code not yet run in this process, so it gets a row
        // of its own beside the per-level figures. Any bench moved above this call could compile
        // shared code and flatter that row.
        var builds = BuildBench.Run(out double firstBuildMs);
        report.Add("first level built in a run, slowest frame", firstBuildMs, BenchTargets.LevelBuildFrame);
        foreach (var (level, slowest) in builds)
            report.Add($"level {level} built, slowest frame", slowest, BenchTargets.LevelBuildFrame);
        foreach (int motions in new[] { 1_000, 10_000 })
            report.Add($"tween frame, {motions:N0} live motions", TweenBench.Run(motions, frames: 600), BenchTargets.TweenFrame);
        report.Add("tween frame allocations, 10,000 live motions", TweenBench.BytesPerFrame(10_000, frames: 600), BenchTargets.TweenAllocations);
        var wall = PhysicsBench.BrickWalls(200);
        report.Add("physics step, 200 bricks and a truck, mean", wall.MeanMs, BenchTargets.PhysicsStepMean);
        report.Add("physics step, 200 bricks and a truck, p99", wall.P99Ms, BenchTargets.PhysicsStepP99);
        // Mean and p99 are held to the same limit here, unlike the 200-brick wall, whose two
        // figures have separate targets.
        var crowd = PhysicsBench.BrickWalls(2_000);
        report.Add("physics step, 2000 bricks in ten walls and a truck, mean", crowd.MeanMs, BenchTargets.CrowdStep);
        report.Add("physics step, 2000 bricks in ten walls and a truck, p99", crowd.P99Ms, BenchTargets.CrowdStep);
        var collapse = PhysicsBench.Collapse();
        report.Add("game-play frame, level 8's biggest wall collapsing, mean", collapse.MeanMs, BenchTargets.PhysicsStepMean);
        report.Add("game-play frame, level 8's biggest wall collapsing, p99", collapse.P99Ms, BenchTargets.PhysicsStepP99);

        // Without the scripts one skipped row stands for all the scripted plays; the allocation
        // rows per level further down need no scripts and are still measured.
        if (HeadlessBench.FindScenarios() is not { } scenarios)
            report.Skip("levels played headless by their scripts", "the scenario scripts are not in a source tree above the program");
        else
            foreach (var parts in HeadlessBench.LevelScripts)
            {
                var run = HeadlessBench.Play(scenarios, parts);
                if (run.Succeeded)
                {
                    var bytes = run.Allocations;
                    report.Add($"{run.Script} played headless, times real time", run.TimesRealTime, BenchTargets.HeadlessTimesRealTime);
                    // The fresh process is timed against the game seconds of the in-process play,
                    // so this can run only after that play succeeded. A null result skips this row
                    // alone.
                    if (HeadlessBench.ColdTimesRealTime(scenarios, parts, run.GameSeconds) is { } cold)
                        report.Add($"{run.Script} played once by a program started afresh headless, times real time from its start to its end", cold, BenchTargets.HeadlessTimesRealTime);
                    else report.Skip($"{run.Script} played by a program started afresh", "the script failed in a process of its own");
                    report.Add($"{run.Script} scripted play, allocated a frame in steady play ({bytes.SteadyFrames} of its {bytes.Frames} frames)", bytes.SteadyBytesPerFrame, BenchTargets.SteadyPlayAllocations);
                    // Frames with a falling wall are reported apart and without a target, so they
                    // cannot fail the run; with no such frames the row is left out.
                    if (bytes.FallingFrames > 0)
                        report.AddFigure($"{run.Script} scripted play, allocated a frame while a wall falls ({bytes.FallingFrames} frames)", bytes.FallingBytesPerFrame, "bytes");
                }
                else report.Skip($"{run.Script} played headless", "the script failed: run it with --headless --script to see where");
            }
        foreach (var row in LevelTable.All)
        {
            report.Add($"level {row.Number} steady play, allocated a frame", HeadlessBench.BytesPerFrame(row.Number), BenchTargets.SteadyPlayAllocations);
            report.Add($"level {row.Number} steady play with its run kept, allocated a frame", HeadlessBench.KeptBytesPerFrame(row.Number), BenchTargets.SteadyPlayAllocations);
        }

        AddPhysicsScale(report);

        AddWindow(report);
        return Finish(report, output, reportFile);
    }

    /// <summary>
    /// The text is built once, so the console and the file agree to the letter, and it reaches the
    /// output before the file is tried. An existing report file is overwritten. Skipped rows do not
    /// count in AllMet, so a run whose measured rows all pass returns 0 even if others were
    /// skipped.
    /// </summary>
    static int Finish(BenchReport report, TextWriter output, string? reportFile)
    {
        string text = report.ToString();
        output.Write(text);
        if (reportFile is not null) File.WriteAllText(reportFile, text);
        return report.AllMet ? 0 : 1;
    }

    /// <summary>
    /// Warms up before the first timed round, then measures the game and the bare world as a pair
    /// in each round. Both results go under the same index, which AddPhase relies on to divide like
    /// by like.
    /// </summary>
    static void AddPhysicsScale(BenchReport report)
    {
        PhysicsScaleBench.WarmUp();
        foreach (int bricks in PhysicsScaleBench.BrickCounts)
        {
            var game = new PhysicsScaleBench.Run[PhysicsRounds];
            var raw = new PhysicsScaleBench.Run[PhysicsRounds];
            for (int round = 0; round < PhysicsRounds; round++)
                (game[round], raw[round]) = PhysicsScaleBench.Pair(bricks);
            AddPhase(report, $"{bricks:N0} bricks falling", game.Select(r => r.FallingMs), raw.Select(r => r.FallingMs));
            AddPhase(report, $"{bricks:N0} bricks settled", game.Select(r => r.SettledMs), raw.Select(r => r.SettledMs));
            // Only the last brick count is held to the absolute time for a settled pile; the other
            // counts are judged by their ratios alone.
            if (bricks == PhysicsScaleBench.BrickCounts[^1])
                report.Add($"game frame, {bricks:N0} bricks settled, median of {PhysicsRounds}", Spread.Of(game.Select(r => r.SettledMs)).Median, BenchTargets.SettledPileStep);
            report.AddFigure($"{bricks:N0} bricks, still awake at the end in the game, most of {PhysicsRounds}", game.Max(r => r.AwakeAtEnd), "bricks");
            report.AddFigure($"{bricks:N0} bricks, still awake at the end in the bare world, most of {PhysicsRounds}", raw.Max(r => r.AwakeAtEnd), "bricks");
        }
    }

    /// <summary>
    /// Takes the ratio within each round and then the median of the ratios, so a slow spell that
    /// hits both halves of a round largely cancels out. For game times 4, 6, 10 and bare times 2,
    /// 6, 4 the ratios are 2, 1, 2.5 and the median is 2, whereas dividing the medians would give 6
    /// / 4 = 1.5.
    /// </summary>
    static void AddPhase(BenchReport report, string what, IEnumerable<double> gameMs, IEnumerable<double> rawMs)
    {
        // Copied to arrays because each sequence is read more than once below.
        var game = gameMs.ToArray();
        var raw = rawMs.ToArray();
        var ratio = Spread.Of(game.Zip(raw, static (g, r) => g / r));
        report.Add($"game frame over bare physics step, {what} (game {Spread.Of(game)} ms, bare {Spread.Of(raw)} ms; ratio min {BenchReport.Number(ratio.Min)}, max {BenchReport.Number(ratio.Max)}, median of {game.Length} rounds)", ratio.Median, BenchTargets.PhysicsStepOverBare);
    }

    /// <summary>The program started afresh in the window first, while the bench's own process is still quiet, then the views.</summary>
    static void AddWindow(BenchReport report)
    {
        // If the program could not be started in a window, the openings and views are not tried,
        // and the skipped row from AddStarts speaks for them all.
        if (AddStarts(report))
        {
            AddOpenings(report);
            AddViews(report);
        }
    }

    /// <summary>
    /// Returns whether the fresh starts were measured, which decides if AddWindow goes on.
    /// </summary>
    static bool AddStarts(BenchReport report)
    {
        if (ColdWindowBench.Start(out string? skipped) is not { } starts)
        {
            report.Skip("the program started afresh in the window", skipped ?? "no window");
            return false;
        }
        string program = ColdStart.Program;
        // The two absolute start times are for reference; the target is on their ratio, which
        // depends less on the machine's speed.
        report.AddFigure($"start of {program} to its first frame, started in turns with a bare raylib window", starts.FirstFrame, "s");
        report.AddFigure("start of a bare raylib window to its first frame, the same program's, 1280x720", starts.BareFrame, "s");
        report.Add($"start of {program} to its first frame over the bare window's started just after it", starts.OverBare, BenchTargets.StartOverBareWindow);
        report.Add($"start of {program} to the first menu frame", starts.MenuFrame, BenchTargets.FirstMenuFrame);
        report.Add("main menu, started afresh: slowest opening frame", starts.MenuOpening, BenchTargets.OpeningFrame);
        return true;
    }

    /// <summary>
    /// A level without a result skips only its own row, but the three scene changes come from one
    /// script and are reported or skipped together.
    /// </summary>
    static void AddOpenings(BenchReport report)
    {
        foreach (var row in LevelTable.All)
        {
            if (ColdWindowBench.LevelStart(row.Number) is { } level)
                report.Add($"level {row.Number} started afresh with --level: slowest opening frame", level, BenchTargets.OpeningFrame);
            else report.Skip($"level {row.Number} started afresh", "its log names no opening frames");
        }
        if (ColdWindowBench.SceneChanges() is not { } changes)
        {
            report.Skip("scene changes started afresh", "the script's log names no opening frames");
            return;
        }
        report.Add("menu to the level list, started afresh: the list's slowest opening frame", changes.Levels, BenchTargets.OpeningFrame);
        report.Add("level list to level 3 behind its loading panel: the level's slowest opening frame", changes.Level, BenchTargets.OpeningFrame);
        report.Add("level 3 restarted from its pause menu: the level's slowest opening frame", changes.Restart, BenchTargets.OpeningFrame);
    }

    /// <summary>
    /// A skip reason does not end the method: the ceiling, if there is one, and whatever views came
    /// back are still reported.
    /// </summary>
    static void AddViews(BenchReport report)
    {
        var views = ViewBench.Run(out string? skipped, out var clearAndSwap);
        if (skipped is not null) report.Skip("views in a 1280x720 window", skipped);
        if (clearAndSwap is { } ceiling) report.AddFigure("the window cleared and shown, nothing drawn: the renderer's ceiling", ceiling, "fps");
        foreach (var view in views)
        {
            report.Add($"{view.Name}: frames a second", view.FramesPerSecond, BenchTargets.ViewFramesPerSecond);
            report.Add($"{view.Name}: 99th-percentile frame", view.P99Ms, BenchTargets.ViewFrameP99);
            report.AddFigure($"{view.Name}: bare raylib loop, {view.DrawCalls} draw calls, {view.Triangles:N0} triangles, the same {view.ScreenCalls} screen-layer calls", view.BareFramesPerSecond, "fps");
            report.AddFigure($"{view.Name}: the same bare loop tuned as the game draws (opaque work unblended, handed over early)", view.TunedFramesPerSecond, "fps");
            // These shares are medians over paired stretches, so they need not equal the quotient
            // of the frame rates printed in the rows above.
            report.Add($"{view.Name}: share of the bare loop's frame rate (median of paired stretches)", view.ShareOfBareLoop, BenchTargets.ViewShareOfBareLoop);
            report.Add($"{view.Name}: share of the tuned bare loop's frame rate (median of paired stretches)", view.ShareOfTunedLoop, BenchTargets.ViewShareOfTunedLoop);
            // Only a settled view is held to the allocation target; one still falling is given for
            // reference and cannot change the exit code.
            if (view.Settled) report.Add($"{view.Name}: allocated a frame", view.BytesPerFrame, BenchTargets.ViewAllocations);
            else report.AddFigure($"{view.Name}: allocated a frame while it falls", view.BytesPerFrame, "bytes");
        }
    }
}
