using System.Diagnostics;
using Groundworks.Desktop;
using Groundworks.Desktop.Drawing;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Startup;

namespace Groundworks.Bench;

/// <summary>
/// Draws every view a player meets in a real window at 1280 × 720, uncapped, and times its frames as
/// a script runs them; between stretches of the view, the bare raylib loops (naive and tuned) with the
/// same draw calls and triangles, and the very same screen-layer calls, run in the same window, so all
/// see the same machine at the same moment. Each view is measured in runs, at least three and more
/// while its runs fall on both sides of a target, and gives each figure's least, median and greatest run.
/// Needs a display; without one it says why and measures nothing.
/// </summary>
internal static class ViewBench
{
    /// <param name="FramesPerSecond">Over each run's frames.</param>
    /// <param name="P99Ms">Each run's 99th-percentile frame.</param>
    /// <param name="BareFramesPerSecond">Over all the naive bare loop's measured frames.</param>
    /// <param name="TunedFramesPerSecond">Over all the tuned bare loop's measured frames.</param>
    /// <param name="ShareOfBareLoop">Each run's median, over its stretches, of the view's frame rate over that of the naive bare loop's stretch run just after it.</param>
    /// <param name="ShareOfTunedLoop">The same against the tuned bare loop.</param>
    /// <param name="Settled">Measured once its opening (the HUD's entrance, the banner's arrival, a wall intro) was over:
    /// steady play, whose allocations are held to the target; a collapse is measured while it falls.</param>
    public sealed record View(string Name, Spread FramesPerSecond, Spread P99Ms,
        int DrawCalls, int Triangles, int ScreenCalls, double BareFramesPerSecond, double TunedFramesPerSecond,
        Spread ShareOfBareLoop, Spread ShareOfTunedLoop, double BytesPerFrame, bool Settled);

    const int WarmUpFrames = 60;

    /// <summary>Past every view's opening: the HUD's entrance, the banner's load and a wall intro's 3 s.</summary>
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(4);

    // Short stretches of view and bare loops taken in turn, so each set meets the machine in the same
    // state; a run's share is its median stretch's, which whatever else the machine does shifts least.
    const int RoundsPerRun = 11;
    const int FramesPerRound = 20;

    // The window cleared and shown, in runs of this many frames.
    const int ClearAndSwapFrames = 300;

    /// <param name="clearAndSwap">Frames a second of the bare window cleared and shown, over its runs.</param>
    public static IReadOnlyList<View> Run(out string? skipped, out Spread? clearAndSwap)
    {
        clearAndSwap = null;
        var views = new List<View>();
        var data = Directory.CreateTempSubdirectory("groundworks-bench-");
        try
        {
            if (!GameStartup.TryOpen(new GameOptions { DataDirectory = data.FullName }, out var startup, out skipped)) return views;
            using (startup)
            {
                // A returning player's views: no first-opening privacy panel (it stops time), consent answered, no tutorial.
                Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
                Preferences.SetInt(StoredKeys.ConsentSet, 1);
                Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
                using var window = DesktopWindow.TryOpen(null, out skipped);
                if (window is null) return views;
                window.Uncapped = true;
                BareLoop.ClearAndSwapFramesPerSecond(ClearAndSwapFrames / 10);
                clearAndSwap = Spread.Repeat(() => BareLoop.ClearAndSwapFramesPerSecond(ClearAndSwapFrames), null);
                views.Add(Measure(window, "main menu", () => SceneManager.LoadImmediately(SceneNames.MainMenu)));
                views.Add(Measure(window, "level list", () => SceneManager.LoadImmediately(SceneNames.Levels)));
                foreach (var row in LevelTable.All)
                    views.Add(Measure(window, $"level {row.Number} view", () => StartLevel(row.Number)));
                views.Add(Measure(window, "level 2 hopper, sand falling", () => StartLevel(2), PullTheHoppersLever));
                views.Add(Measure(window, "level 8, the biggest wall falling", () => StartLevel(8), KnockDownTheBiggestWall, settle: false));
                SceneManager.Register(BrickRain.Scene);
                views.Add(Measure(window, $"{BrickRain.Bricks:N0} bricks falling", () => SceneManager.LoadImmediately(BrickRain.SceneName), settle: false));
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
        return views;
    }

    /// <summary>The level as the player plays it: chosen, built, and its intro's OK pressed once it shows.</summary>
    static void StartLevel(int level)
    {
        Preferences.SetInt(StoredKeys.LevelConditions, level);
        SceneManager.LoadImmediately(SceneNames.GamePlay);
    }

    /// <summary>One run's figures.</summary>
    readonly record struct RunFigures(double FramesPerSecond, double P99Ms, double ShareOfBare, double ShareOfTuned);

    static View Measure(DesktopWindow window, string name, Action open, Action? thenPlay = null, bool settle = true)
    {
        open();
        for (int i = 0; i < WarmUpFrames; i++)
        {
            window.RunFrame();
            if (i == WarmUpFrames / 2) PressShownOk();
            if (i == WarmUpFrames * 2 / 3) thenPlay?.Invoke();
        }
        if (settle)
        {
            var settling = Stopwatch.StartNew();
            while (settling.Elapsed < SettleTime) window.RunFrame();
        }
        // The calls and triangles of the frames just before the measured ones: the view as it is measured;
        // the screen layer's calls as the last of them made them.
        const int counted = WarmUpFrames / 4;
        long drawCalls = 0, triangles = 0;
        for (int i = 0; i < counted; i++)
        {
            ScreenCalls.Recording = i == counted - 1;
            window.RunFrame();
            drawCalls += window.DrawCalls;
            triangles += window.Triangles;
        }
        var screenCalls = ScreenCalls.TakeFrame();
        ScreenCalls.Recording = false;

        // The bare loops make the view's average frame.
        using var bare = new BareLoop((int)(drawCalls / counted), (int)(triangles / counted), screenCalls, tuned: false);
        using var tuned = new BareLoop((int)(drawCalls / counted), (int)(triangles / counted), screenCalls, tuned: true);
        bare.FramesPerSecond(FramesPerRound / 2);
        tuned.FramesPerSecond(FramesPerRound / 2);
        var runs = new List<RunFigures>();
        double bareSeconds = 0, tunedSeconds = 0;
        // The view's own frames only, game and drawing, on the game's thread; the bare loops' are not counted.
        long allocated = 0, frames = 0;
        while (runs.Count < Spread.LeastRuns || (runs.Count < Spread.MostRuns && Unsettled(runs)))
        {
            var frameMs = new double[RoundsPerRun * FramesPerRound];
            var bareShares = new double[RoundsPerRun];
            var tunedShares = new double[RoundsPerRun];
            double viewSeconds = 0;
            for (int round = 0; round < RoundsPerRun; round++)
            {
                long roundStart = Stopwatch.GetTimestamp();
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < FramesPerRound; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    window.RunFrame();
                    frameMs[round * FramesPerRound + i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                double seconds = Stopwatch.GetElapsedTime(roundStart).TotalSeconds;
                viewSeconds += seconds;
                double bareFps = bare.FramesPerSecond(FramesPerRound);
                double tunedFps = tuned.FramesPerSecond(FramesPerRound);
                bareSeconds += FramesPerRound / bareFps;
                tunedSeconds += FramesPerRound / tunedFps;
                bareShares[round] = FramesPerRound / seconds / bareFps;
                tunedShares[round] = FramesPerRound / seconds / tunedFps;
            }
            frames += frameMs.Length;
            Array.Sort(frameMs);
            runs.Add(new RunFigures(frameMs.Length / viewSeconds, frameMs[(int)Math.Ceiling(frameMs.Length * 0.99) - 1],
                Spread.Of(bareShares).Median, Spread.Of(tunedShares).Median));
        }
        double bareFrames = runs.Count * RoundsPerRun * FramesPerRound;
        return new View(name, Spread.Of(runs.Select(r => r.FramesPerSecond)), Spread.Of(runs.Select(r => r.P99Ms)),
            bare.DrawCalls, bare.Triangles, screenCalls.Length, bareFrames / bareSeconds, bareFrames / tunedSeconds,
            Spread.Of(runs.Select(r => r.ShareOfBare)), Spread.Of(runs.Select(r => r.ShareOfTuned)), (double)allocated / frames, settle);
    }

    /// <summary>Whether a figure's runs so far fall on both sides of its target, so that more runs are needed to tell.</summary>
    static bool Unsettled(List<RunFigures> runs) =>
        Spread.Straddles(runs.Select(r => r.FramesPerSecond), BenchTargets.ViewFramesPerSecond)
        || Spread.Straddles(runs.Select(r => r.P99Ms), BenchTargets.ViewFrameP99)
        || Spread.Straddles(runs.Select(r => r.ShareOfBare), BenchTargets.ViewShareOfBareLoop)
        || Spread.Straddles(runs.Select(r => r.ShareOfTuned), BenchTargets.ViewShareOfTunedLoop);

    /// <summary>Level 2 past its dig: the sand truck handed over and put at the hopper, the lever pulled, so the stream falls while measured.</summary>
    static void PullTheHoppersLever()
    {
        Scripting.SceneSearch.Components<sanddrop>().FirstOrDefault()?.wait();
        if (SceneObject.Find("SandTruck") is { } truck) truck.Transform.Position = LevelTable.HopperSpot.Position with { Y = 0.4f };
        Scripting.SceneSearch.Components<particelbtn>().FirstOrDefault()?.btnup();
    }

    /// <summary>
    /// Level 8's last wall, the biggest, seen from its row's camera, its bricks handed to physics and
    /// sent off as a blow of the ball sends them, so they tumble and fall while measured.
    /// </summary>
    static void KnockDownTheBiggestWall()
    {
        SceneObject.Find("Long Row Camera")?.SetActive(true);
        if (SceneObject.Find(ObjectNames.Wall(4)) is not { } wall) return;
        var blow = wall.Transform.Right * 4f;
        foreach (var brick in wall.Transform.Children)
        {
            if (brick.Object.GetComponent<Rigidbody>() is not { } body) continue;
            body.IsKinematic = false;
            body.Velocity = blow + new System.Numerics.Vector3(0f, brick.LocalPosition.Y, 0f);
        }
    }

    /// <summary>Clicks the first shown "OK", as a player starting the level would.</summary>
    static void PressShownOk()
    {
        var ok = Scripting.SceneSearch.Components<Button>().FirstOrDefault(b => b.IsShown && b.Object.Name == "OK");
        if (ok is null) return;
        ok.Press();
        ok.Release(click: true);
    }
}
