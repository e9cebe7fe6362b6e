using System.Diagnostics;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

/// <summary>
/// Cost of a frame with many live motions: a mix of moves, turns and scales, world and local, every
/// easing, half of them on children of a moving parent, all looping so none ends during the run.
/// Starts and leaves a fresh engine. No targets here: the bench report compares the figures.
/// </summary>
public static class TweenBench
{
    /// <summary>Milliseconds a frame, averaged over <paramref name="frames"/> frames.</summary>
    public static double Run(int motions, int frames)
    {
        Setup(motions);
        var clock = Stopwatch.StartNew();
        Frames.Run(frames);
        clock.Stop();
        GameLoop.Reset();
        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>Bytes allocated a frame on this thread; stepping motions should allocate none.</summary>
    public static double BytesPerFrame(int motions, int frames)
    {
        Setup(motions);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames.Run(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GameLoop.Reset();
        return (double)allocated / frames;
    }

    static void Setup(int motions)
    {
        GameLoop.Reset();
        var curves = Easing.Names.ToArray();
        var rig = new SceneObject("rig");
        Tween.Move(rig, new TweenRequest { X = 50, Time = 3, Loop = LoopType.PingPong });
        for (int i = 0; i < motions; i++)
        {
            var item = new SceneObject("item" + i, i % 2 == 0 ? null : rig, new Vector3(i % 100, 0, i / 100));
            var request = new TweenRequest
            {
                X = i % 7,
                Y = 90 + i % 180,
                Time = 0.5f + i % 5,
                Easing = curves[i % curves.Length],
                Loop = i % 4 == 0 ? LoopType.PingPong : LoopType.Loop,
                IsLocal = i % 3 == 0,
            };
            switch (i % 3)
            {
                case 0: Tween.Move(item, request); break;
                case 1: Tween.Rotate(item, request); break;
                default: Tween.Scale(item, request); break;
            }
        }
        // Warm up: the first frames grow the lists, and the runtime recompiles hot code after a while.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 300) Frames.Run(1);
    }
}
