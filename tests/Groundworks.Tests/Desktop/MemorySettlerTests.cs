using Groundworks.Desktop;
using Groundworks.Engine;

namespace Groundworks.Tests.Desktop;

/// <summary>Memory is given back once after a scene loads or the window is resized, when things have stood still.</summary>
public sealed class MemorySettlerTests
{
    const double Frame = 1 / 60.0;

    readonly Scene menu = new("Menu", 0), level = new("Level", 1);
    readonly MemorySettler settler = new();
    double now;

    // Frames of the scene at that size; the full collections made meanwhile.
    int Play(Scene scene, int width, int height, double seconds)
    {
        int before = GC.CollectionCount(GC.MaxGeneration);
        for (double end = now + seconds - 1e-9; now < end; now += Frame) settler.Note(scene, width, height, now);
        return GC.CollectionCount(GC.MaxGeneration) - before;
    }

    [Fact]
    public void Once_a_second_after_a_scene_loads_or_the_window_stops_changing_size_and_not_again_while_it_stays()
    {
        Assert.Equal(0, Play(menu, 1280, 720, MemorySettler.Settle - 0.1));
        Assert.Equal(1, Play(menu, 1280, 720, 0.2));
        Assert.Equal(0, Play(menu, 1280, 720, 10));

        Assert.Equal(1, Play(level, 1280, 720, 2));

        // Dragged for two seconds, a new size every frame: nothing until it stops.
        int during = 0;
        for (int i = 0; i < 120; i++) during += Play(level, 1280 + i, 720 + i / 2, Frame);
        Assert.Equal(0, during);
        Assert.Equal(1, Play(level, 1280 + 119, 720 + 59, 2));
    }
}
