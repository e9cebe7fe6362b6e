namespace Groundworks.Engine;

/// <summary>
/// The frame loop. One call of <see cref="Step"/> is one frame:
/// time advances; a background scene load requested earlier completes; systems' early update;
/// pending Starts; fixed physics steps (behaviours' FixedUpdate, then systems); pending Starts; Updates;
/// delayed calls and timed tasks; systems' update (tweens); LateUpdates and systems' late update;
/// then destroyed objects go and a scene load requested this frame happens.
/// </summary>
public static class GameLoop
{
    static readonly List<Behaviour> Behaviours = new();
    static readonly List<Behaviour> StartQueue = new();
    static readonly List<Behaviour> Starting = new();
    // Replaced, never changed in place: a system added during a phase (the first tween a button
    // press requests) must not break the loop that is running the systems.
    static IFrameSystem[] Systems = [];
    static double fixedAccumulator;
    static bool behavioursRemoved;

    /// <summary>Exceptions caught from game code since start; tests check it stays empty.</summary>
    public static int ErrorCount { get; private set; }

    public static void AddSystem(IFrameSystem system)
    {
        if (Array.IndexOf(Systems, system) >= 0) return;
        // A stable sort keeps systems of equal order in the order they were added.
        Systems = [.. Systems.Append(system).OrderBy(static s => s.Order)];
    }

    public static T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in Systems)
            if (s is T match) return match;
        return null;
    }

    /// <summary>Runs one frame of <paramref name="unscaledStep"/> real seconds.</summary>
    public static void Step(float unscaledStep)
    {
        GameTime.Advance(unscaledStep);
        SceneManager.CompleteBackgroundLoad();

        foreach (var s in Systems) s.EarlyUpdate();
        RunPendingStarts();

        fixedAccumulator += GameTime.DeltaTime;
        // A little slack so that a frame of exactly one fixed step always takes it.
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            int running = Behaviours.Count;
            for (int i = 0; i < running; i++)
            {
                var b = Behaviours[i];
                if ((b.Phases & FramePhases.FixedUpdate) != 0 && b.IsActiveAndEnabled) b.RunFixedUpdate();
            }
            foreach (var s in Systems) s.FixedStep();
        }

        RunPendingStarts();
        int count = Behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if ((b.Phases & FramePhases.Update) != 0 && b.IsActiveAndEnabled) b.RunUpdate();
        }

        Scheduler.Tick();
        foreach (var s in Systems) s.Update();

        count = Behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = Behaviours[i];
            if ((b.Phases & FramePhases.LateUpdate) != 0 && b.IsActiveAndEnabled) b.RunLateUpdate();
        }
        foreach (var s in Systems) s.LateUpdate();

        SceneManager.EndOfFrame();
        if (behavioursRemoved)
        {
            Behaviours.RemoveAll(static b => b.IsDestroyed);
            behavioursRemoved = false;
        }
    }

    /// <summary>Clears every scene, behaviour, call, task and system state: a fresh engine for tests and runs.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        Behaviours.Clear();
        StartQueue.Clear();
        Scheduler.Reset();
        foreach (var s in Systems) s.Reset();
        GameTime.Reset();
        fixedAccumulator = 0;
        ErrorCount = 0;
    }

    internal static void StartFixedStepsAfresh() => fixedAccumulator = 0;

    internal static void Register(Behaviour behaviour) => Behaviours.Add(behaviour);

    internal static void QueueStart(Behaviour behaviour) => StartQueue.Add(behaviour);

    internal static void NoteDestroyed() => behavioursRemoved = true;

    internal static void Report(Behaviour where, string step, Exception e)
    {
        ErrorCount++;
        string name = where.IsAttached ? where.Object.Name : "(detached)";
        Log.Error($"{where.GetType().Name}.{step} on '{name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    static void RunPendingStarts()
    {
        // Starts may enable more behaviours; those start on the next frame.
        Starting.Clear();
        Starting.AddRange(StartQueue);
        StartQueue.Clear();
        foreach (var b in Starting)
        {
            if (b.IsDestroyed || b.Started) continue;
            if (b.IsActiveAndEnabled) b.RunStart();
        }
        Starting.Clear();
    }
}
