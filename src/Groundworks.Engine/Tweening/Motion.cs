using System.Numerics;

namespace Groundworks.Engine.Tweening;

/// <summary>
/// One live motion of one object: its request, where it started, where it goes and how far it has come.
/// Pooled by <see cref="TweenSystem"/>, so starting and ending motions costs no garbage.
/// </summary>
internal sealed class Motion
{
    public SceneObject Target = null!;
    public TweenKind Kind;
    public TweenRequest Request = null!;
    public bool Paused;

    /// <summary>False once ended or replaced; the system drops it from its list at the next update.</summary>
    public bool Live;

    Func<float, float> ease = Easing.Linear;
    double delayLeft;
    bool begun;
    Vector3 from;
    Vector3 to;
    double duration;
    double elapsed;
    float progress;

    public void Init(SceneObject target, TweenKind kind, TweenRequest request, Func<float, float> curve)
    {
        Target = target;
        Kind = kind;
        Request = request;
        ease = curve;
        Paused = false;
        Live = true;
        begun = false;
        // A NaN or negative delay is no delay.
        delayLeft = request.Delay > 0f ? request.Delay : 0d;
        if (delayLeft == 0d) Begin();
    }

    public void Clear()
    {
        Target = null!;
        Request = null!;
        Live = false;
    }

    /// <summary>
    /// One frame of a motion that may advance (not paused, object active). A waiting motion counts its
    /// delay down and, on the frame the delay runs out, begins; it takes its first step on the next frame,
    /// just as if it had been requested then without a delay. A running motion completes when it finds
    /// its progress not below 1 (or not a number); otherwise it applies its current progress and then
    /// counts the frame. True when the motion completed on this frame.
    /// </summary>
    public bool Step(float deltaTime)
    {
        if (!begun)
        {
            delayLeft -= deltaTime;
            if (delayLeft <= 0d) Begin();
            return false;
        }
        if (!(progress < 1f))
        {
            Write(progress > 0.5f ? to : from);
            return true;
        }
        Write(from + (to - from) * ease(progress));
        elapsed += deltaTime;
        progress = (float)(elapsed / duration);
        return false;
    }

    /// <summary>After completing, a looping motion starts over; ping-pong turns back towards where it came from.</summary>
    public void StartNextPass()
    {
        if (Request.Loop == LoopType.PingPong) (from, to) = (to, from);
        elapsed = 0d;
        progress = 0f;
    }

    void Begin()
    {
        begun = true;
        elapsed = 0d;
        progress = 0f;
        from = Read();
        to = new Vector3(Request.X ?? from.X, Request.Y ?? from.Y, Request.Z ?? from.Z);
        if (Kind == TweenKind.Rotate)
            to = new Vector3(ShortWay(to.X, from.X), ShortWay(to.Y, from.Y), ShortWay(to.Z, from.Z));

        duration = Request.Speed is float speed ? Vector3.Distance(from, to) / speed : Request.Time ?? 1f;
        // A negative time would run backwards for ever; take it as no time. NaN stays NaN and completes.
        if (duration < 0d) duration = 0d;
    }

    /// <summary>
    /// A goal angle moved by one turn when it lies more than half a turn from the start, so the motion
    /// takes the short way. Only once: a goal several turns away still spins all but one of them.
    /// </summary>
    static float ShortWay(float goal, float start)
    {
        float change = goal - start;
        if (change < -180f) return goal + 360f;
        if (change > 180f) return goal - 360f;
        return goal;
    }

    // Rotation starts from the angles as read back, in [0, 360), and from then on the motion
    // writes the angles it computes itself, so a wheel can spin past any angle.
    Vector3 Read()
    {
        var t = Target.Transform;
        return Kind switch
        {
            TweenKind.Move => Request.IsLocal ? t.LocalPosition : t.Position,
            TweenKind.Rotate => Request.IsLocal ? t.LocalEulerAngles : t.EulerAngles,
            _ => t.LocalScale,
        };
    }

    void Write(Vector3 value)
    {
        var t = Target.Transform;
        switch (Kind)
        {
            case TweenKind.Move when Request.IsLocal:
                t.LocalPosition = value;
                break;
            case TweenKind.Move:
                t.Position = value;
                break;
            case TweenKind.Rotate when Request.IsLocal:
                t.LocalEulerAngles = value;
                break;
            case TweenKind.Rotate:
                t.EulerAngles = value;
                break;
            default:
                t.LocalScale = value;
                break;
        }
    }
}
