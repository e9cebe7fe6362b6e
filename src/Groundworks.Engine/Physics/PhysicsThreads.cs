using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Groundworks.Engine;

/// <summary>How a physics step is shared out between threads: the game's world and any bare world measured beside it step alike.</summary>
public static class PhysicsThreads
{
    /// <summary>Waking the workers costs more than a few dozen falling bricks; hundreds awake share out well.</summary>
    public const int SharedStepBodies = 500;

    /// <summary>
    /// A few workers: more only wait on one another over a pile of touching bricks, and the game
    /// leaves the rest of the machine to drawing and sound.
    /// </summary>
    public static int Workers { get; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>Sets the library's workers to <see cref="Workers"/>.</summary>
    public static void Use()
    {
        if (ThreadPool.Instance.ThreadCount != Workers) ThreadPool.Instance.ChangeThreadCount(Workers);
    }
}
