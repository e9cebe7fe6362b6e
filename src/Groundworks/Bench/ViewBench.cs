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
/// a script runs them; between stretches of the view, the bare raylib loop with the same draw calls
/// and triangles, and the very same screen-layer calls, runs in the same window, so both see the same
/// machine at the same moment.
/// Needs a display; without one it says why and measures nothing.
/// </summary>
internal static class ViewBench
{
    /// <param name="FramesPerSecond">Over all the view's measured frames.</param>
    /// <param name="BareFramesPerSecond">Over all the bare loop's measured frames.</param>
    /// <param name="ShareOfBareLoop">The median, over the stretches, of the view's frame rate over that of the bare loop's stretch run just after it.</param>
    /// <param name="Settled">Measured once its opening (the HUD's entrance, the banner's arrival, a wall intro) was over:
    /// steady play, whose allocations are held to the target; a collapse is measured while it falls.</param>
    public sealed record View(string Name, double FramesPerSecond, double MedianFramesPerSecond, double P99Ms,
        int DrawCalls, int Triangles, int ScreenCalls, double BareFramesPerSecond, double ShareOfBareLoop, double BytesPerFrame, bool Settled);

    const int WarmUpFrames = 60;

    /// <summary>Past every view's opening: the HUD's entrance, the banner's load and a wall intro's 3 s.</summary>
    static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(4);

    // Short stretches of view and bare loop taken in turn, so each pair meets the machine in the same
    // state; the share is the median pair's, which whatever else the machine does shifts least.
    const int Rounds = 31;
    const int FramesPerRound = 20;

    public static IReadOnlyList<View> Run(out string? skipped)
    {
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
                views.Add(Measure(window, "main menu", () => SceneManager.LoadImmediately(SceneNames.MainMenu)));
                views.Add(Measure(window, "level list", () => SceneManager.LoadImmediately(SceneNames.Levels)));
                foreach (var row in LevelTable.All)
                    views.Add(Measure(window, $"level {row.Number} view", () => StartLevel(row.Number)));
                views.Add(Measure(window, "level 2 hopper, sand falling", () => StartLevel(2), PullTheHoppersLever));
                views.Add(Measure(window, "level 8, the biggest wall falling", () => StartLevel(8), KnockDownTheBiggestWall, settle: false));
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

        // The bare loop makes the view's average frame.
        using var bare = new BareLoop((int)(drawCalls / counted), (int)(triangles / counted), screenCalls);
        bare.FramesPerSecond(FramesPerRound / 2);
        var frameMs = new double[Rounds * FramesPerRound];
        var viewFps = new double[Rounds];
        var bareFps = new double[Rounds];
        var shares = new double[Rounds];
        double viewSeconds = 0, bareSeconds = 0;
        // The view's own frames only, game and drawing, on the game's thread; the bare loop's are not counted.
        long allocated = 0;
        for (int round = 0; round < Rounds; round++)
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
            viewFps[round] = FramesPerRound / seconds;
            bareFps[round] = bare.FramesPerSecond(FramesPerRound);
            bareSeconds += FramesPerRound / bareFps[round];
            shares[round] = viewFps[round] / bareFps[round];
        }
        Array.Sort(frameMs);
        Array.Sort(viewFps);
        Array.Sort(shares);
        int frames = Rounds * FramesPerRound;
        return new View(name, frames / viewSeconds, viewFps[Rounds / 2], frameMs[(int)Math.Ceiling(frameMs.Length * 0.99) - 1],
            bare.DrawCalls, bare.Triangles, screenCalls.Length, frames / bareSeconds, shares[Rounds / 2], (double)allocated / frameMs.Length, settle);
    }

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
