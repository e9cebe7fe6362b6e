namespace Groundworks.Engine.Tweening;

/// <summary>
/// Holds and advances every motion, once a frame after the behaviours' updates, delayed calls and
/// timed tasks. Motions step in the order they were requested; an index by (object, kind) serves the
/// conflict rule and pause and resume, since an object has at most one motion of each kind.
/// Stepping allocates nothing: motions are pooled and the lists keep their capacity.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    readonly List<Motion> motions = new();
    readonly Dictionary<(SceneObject Target, TweenKind Kind), Motion> present = new();
    readonly Stack<Motion> pool = new();
    readonly List<(SceneObject Target, string Method)> completions = new();
    readonly HashSet<string> reportedEasings = new(StringComparer.Ordinal);
    bool anyEnded;

    public int Count => present.Count;

    /// <summary>
    /// Hands over one motion. It begins on the object now, so the conflict rule compares it with
    /// the motion of the same kind present now, running, paused or still in its delay: an identical
    /// request is dropped and the present motion carries on; any other replaces it.
    /// </summary>
    public void Request(SceneObject target, TweenKind kind, TweenRequest request)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(request);
        if (target.IsDestroyed) return;

        if (present.TryGetValue((target, kind), out var current))
        {
            if (current.Request.Equals(request)) return;
            End(current);
        }
        var motion = pool.Count > 0 ? pool.Pop() : new Motion();
        motion.Init(target, kind, request, Curve(request.Easing));
        motions.Add(motion);
        present[(target, kind)] = motion;
    }

    public void SetPaused(SceneObject target, bool paused)
    {
        for (var kind = TweenKind.Move; kind <= TweenKind.Scale; kind++)
            if (present.TryGetValue((target, kind), out var motion)) motion.Paused = paused;
    }

    public IReadOnlyList<TweenInfo> Of(SceneObject target)
    {
        var infos = new List<TweenInfo>();
        if (target.IsDestroyed) return infos;
        for (var kind = TweenKind.Move; kind <= TweenKind.Scale; kind++)
            if (present.TryGetValue((target, kind), out var motion)) infos.Add(new TweenInfo(kind, motion.Paused));
        return infos;
    }

    public void Update()
    {
        float step = GameTime.DeltaTime;
        // Motions requested by this frame's callbacks take their first step next frame.
        int count = motions.Count;
        for (int i = 0; i < count; i++)
        {
            var motion = motions[i];
            if (!motion.Live) continue;
            var target = motion.Target;
            if (target.IsDestroyed)
            {
                End(motion);
                continue;
            }
            if (motion.Paused || !target.ActiveInHierarchy || !motion.Step(step)) continue;

            var request = motion.Request;
            if (request.OnComplete is { } method) completions.Add((request.OnCompleteTarget ?? target, method));
            if (request.Loop == LoopType.None) End(motion);
            else motion.StartNextPass();
        }
        if (anyEnded) DropEnded();
        RunCompletions();
    }

    public void Reset()
    {
        // The motions still running go back to the pool: the next run's first motions make none.
        foreach (var motion in motions)
        {
            motion.Clear();
            pool.Push(motion);
        }
        motions.Clear();
        present.Clear();
        completions.Clear();
        reportedEasings.Clear();
        anyEnded = false;
    }

    /// <summary>
    /// Callbacks run after every motion of the frame has stepped, in the order the motions completed.
    /// So motions that complete together all end before any callback can replace one of them (five
    /// markers growing together each get their callback, and the callbacks' identical requests are dropped).
    /// </summary>
    void RunCompletions()
    {
        for (int i = 0; i < completions.Count; i++)
        {
            var (target, method) = completions[i];
            if (!target.IsDestroyed) target.SendMessage(method);
        }
        completions.Clear();
    }

    void End(Motion motion)
    {
        motion.Live = false;
        present.Remove((motion.Target, motion.Kind));
        anyEnded = true;
    }

    /// <summary>Removes ended motions from the list, keeping the order of the rest, and pools them.</summary>
    void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < motions.Count; i++)
        {
            var motion = motions[i];
            if (motion.Live)
            {
                motions[kept++] = motion;
            }
            else
            {
                motion.Clear();
                pool.Push(motion);
            }
        }
        motions.RemoveRange(kept, motions.Count - kept);
        anyEnded = false;
    }

    Func<float, float> Curve(string? name)
    {
        name ??= "";
        if (Easing.TryGet(name, out var curve)) return curve;
        if (reportedEasings.Add(name)) Log.Error($"Unknown easing '{name}'; the motion runs linear.");
        return Easing.Linear;
    }
}
