using Groundworks.Engine;

namespace Groundworks.Desktop;

/// <summary>
/// Averages frames over a stretch of seconds and writes one debug-log line per stretch: the frames
/// a second drawn, and how many the work of a frame would allow without the wait for the next one.
/// </summary>
internal sealed class FrameRateMeter
{
    const double Stretch = 5.0;

    double elapsed;
    double busy;
    int frames;

    /// <summary>The last stretch's average, 0 before the first one ends.</summary>
    public double FramesPerSecond { get; private set; }

    public void Add(double frameSeconds, double workSeconds, int width, int height, int drawCalls)
    {
        elapsed += frameSeconds;
        busy += workSeconds;
        frames++;
        if (elapsed < Stretch) return;
        FramesPerSecond = frames / elapsed;
        double possible = busy > 0 ? frames / busy : 0;
        Log.Debug($"Drawing {FramesPerSecond:F1} frames a second at {width}x{height} ({drawCalls} draw calls; the work of a frame allows {possible:F0}).");
        elapsed = busy = 0;
        frames = 0;
    }
}
