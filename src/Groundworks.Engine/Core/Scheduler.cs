using System.Collections;

namespace Groundworks.Engine;

/// <summary>
/// Delayed calls and timed tasks, both measured in game time. A delayed call runs once,
/// even if its behaviour was disabled meanwhile; only destroying the behaviour drops it.
/// Timed tasks end when their object goes inactive or is destroyed.
/// </summary>
internal static class Scheduler
{
    readonly record struct DelayedCall(Behaviour Target, string Method, double Due, long Order);

    static readonly List<DelayedCall> Calls = new();
    static readonly List<TimedTask> Tasks = new();
    static long order;

    public static int PendingCalls => Calls.Count;

    public static void Delay(Behaviour target, string method, float seconds)
    {
        if (Operations.Find(target.GetType(), method) is null)
        {
            Log.Error($"{target.GetType().Name} has no method '{method}' to call later.");
            return;
        }
        Calls.Add(new DelayedCall(target, method, GameTime.TimeAsDouble + Math.Max(0f, seconds), order++));
    }

    public static TimedTask Start(Behaviour owner, IEnumerator routine)
    {
        var task = new TimedTask(owner, routine);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Error($"Task of {owner.GetType().Name} on inactive '{owner.Object.Name}' not started.");
            task.IsRunning = false;
            return task;
        }
        // The routine runs up to its first wait at once, as a task does when started.
        Tasks.Add(task);
        Advance(task);
        return task;
    }

    public static void StopTasks(Behaviour owner)
    {
        foreach (var t in Tasks)
            if (t.Owner == owner) t.IsRunning = false;
    }

    public static void Forget(Behaviour owner)
    {
        StopTasks(owner);
        Calls.RemoveAll(c => c.Target == owner);
    }

    /// <summary>Runs due delayed calls (in the order they fell due) and resumes tasks whose wait is over.</summary>
    public static void Tick()
    {
        double now = GameTime.TimeAsDouble;
        if (Calls.Count > 0) RunDueCalls(now);

        int count = Tasks.Count;
        for (int i = 0; i < count; i++)
        {
            var task = Tasks[i];
            if (task.IsRunning && task.ResumeFrame <= GameTime.FrameCount && task.ResumeAt <= now) Advance(task);
        }
        Tasks.RemoveAll(t => !t.IsRunning);
    }

    public static void Reset()
    {
        Calls.Clear();
        Tasks.Clear();
        order = 0;
    }

    static readonly List<DelayedCall> Due = new();

    static void RunDueCalls(double now)
    {
        Due.Clear();
        for (int i = Calls.Count - 1; i >= 0; i--)
        {
            if (Calls[i].Due > now) continue;
            Due.Add(Calls[i]);
            Calls.RemoveAt(i);
        }
        if (Due.Count == 0) return;
        Due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        foreach (var call in Due)
            if (!call.Target.IsDestroyed) Operations.Call(call.Target, call.Method);
        Due.Clear();
    }

    static void Advance(TimedTask task)
    {
        bool more;
        try
        {
            more = task.Routine.MoveNext();
        }
        catch (Exception e)
        {
            GameLoop.Report(task.Owner, "timed task", e);
            more = false;
        }
        if (!more)
        {
            task.IsRunning = false;
            return;
        }
        // Every yield lasts at least until the next frame; a wait also until its game time is reached.
        task.ResumeFrame = GameTime.FrameCount + 1;
        task.ResumeAt = task.Routine.Current is Wait wait ? GameTime.TimeAsDouble + wait.Duration : double.NegativeInfinity;
    }
}
