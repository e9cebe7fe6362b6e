using System.Diagnostics;
using Raylib_cs;

namespace Groundworks.Desktop;

/// <summary>
/// The window's frames for a kept run played back: each takes the step the run recorded, and the viewer's
/// own keys are read from the window apart from the recorded input. Space pauses, 1, 2 and 4 play that many
/// steps a shown frame (the same steps, sooner), and Escape leaves.
/// </summary>
internal sealed class WatchedFrames(DesktopWindow window) : IFrameDriver
{
    public const string KeysLine = "WATCHING YOUR BEST RUN   ·   Space: pause   ·   1 / 2 / 4: speed   ·   Esc: back to the list";

    readonly Stopwatch clock = Stopwatch.StartNew();
    double deadline;
    int speed = 1;
    int unshown;
    bool paused;
    bool leaving;

    public void RunFrame()
    {
        // The window reads its keys as it shows a frame, so only then.
        if (unshown == 0) ReadKeys();
        while (paused && !WindowClosed)
        {
            window.ShowStill();
            ReadKeys();
            Raylib.WaitTime(1.0 / 60.0);
            deadline = clock.Elapsed.TotalSeconds;
        }
        deadline += Scripting.FrameStep.Seconds / speed;
        if (++unshown < speed)
        {
            window.StepUnseen();
            return;
        }
        unshown = 0;
        window.RunFrame();
        double now = clock.Elapsed.TotalSeconds;
        if (deadline < now) deadline = now;
        else Raylib.WaitTime(deadline - now);
    }

    /// <summary>The window's queue of presses, so a tap shorter than a frame still counts.</summary>
    void ReadKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (key)
            {
                case KeyboardKey.Escape: Leave(); break;
                case KeyboardKey.Space: paused = !paused; break;
                case KeyboardKey.One: speed = 1; break;
                case KeyboardKey.Two: speed = 2; break;
                case KeyboardKey.Four: speed = 4; break;
            }
        }
    }

    /// <summary>Shows the run still until Escape is let go, so the list does not take it as its own back key.</summary>
    void Leave()
    {
        leaving = true;
        while (Raylib.IsKeyDown(KeyboardKey.Escape) && !window.CloseRequested) window.ShowStill();
    }

    public bool WindowClosed => leaving || window.CloseRequested;

    public bool TryScreenshot(string path, out string? error) => window.TryScreenshot(path, out error);
}
