using Groundworks.Bench;
using Groundworks.Desktop;
using Groundworks.Engine;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// The window's log names each scene's slowest opening frame once the scene has shown enough frames,
/// a restart of the same scene is watched afresh, and the bench reads the figure back from that line.
/// </summary>
public sealed class SceneOpeningFramesTests : EngineTest, IDisposable
{
    public SceneOpeningFramesTests()
    {
        SceneManager.Register(new SceneDefinition("Site", _ => new SceneObject("Thing")));
        Log.Capture = true;
        Log.TakeRecent();
    }

    public void Dispose() => Log.Capture = false;

    static void Show(SceneOpeningFrames openings, int frames, int slowAt, double slowMs)
    {
        for (int i = 0; i < frames; i++) openings.Add(i == slowAt ? slowMs : 10, SceneManager.ActiveScene);
    }

    [Fact]
    public void Each_opening_of_a_scene_logs_its_slowest_frame_once_and_the_bench_reads_it_back()
    {
        var openings = new SceneOpeningFrames();
        SceneManager.LoadImmediately("Site");
        Show(openings, SceneOpeningFrames.Watched - 1, slowAt: 3, slowMs: 72.5);
        Assert.DoesNotContain(Log.TakeRecent(), line => line.Contains(SceneOpeningFrames.LinePrefix, StringComparison.Ordinal));

        // The last watched frame writes the line; later frames, however slow, are play, not the opening.
        Show(openings, 1 + SceneOpeningFrames.Watched, slowAt: 5, slowMs: 500);
        SceneManager.LoadImmediately("Site");
        Show(openings, SceneOpeningFrames.Watched, slowAt: 0, slowMs: 31);

        string[] log = [.. Log.TakeRecent()];
        Assert.Equal(2, log.Count(line => line.Contains(SceneOpeningFrames.LinePrefix, StringComparison.Ordinal)));
        Assert.Equal(72.5, ColdWindowBench.OpeningMs(log, "Site", 0));
        Assert.Equal(31, ColdWindowBench.OpeningMs(log, "Site", 1));
        Assert.Null(ColdWindowBench.OpeningMs(log, "Site", 2));
        Assert.Null(ColdWindowBench.OpeningMs(log, "Elsewhere", 0));
    }
}
