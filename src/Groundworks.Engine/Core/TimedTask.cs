using System.Collections;

namespace Groundworks.Engine;

/// <summary>A running cooperative routine of a behaviour, advanced on the main loop.</summary>
public sealed class TimedTask
{
    internal TimedTask(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    internal IEnumerator Routine { get; }

    /// <summary>Game time at which the current wait ends.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>First frame on which the task may go on.</summary>
    internal long ResumeFrame { get; set; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
