using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

/// <summary>
/// A hold-to-move control as the cranes use it, pressed on scripted frames from inside the frame as
/// a button would be: a press resumes the crane when its yaw lies in [90, 270] and then requests a
/// 6 s linear swing to the button's end angle; a release pauses every motion of the crane.
/// </summary>
internal sealed class CraneButtons : Behaviour
{
    public const float SwingTime = 6f;

    readonly Dictionary<long, string> presses;

    public CraneButtons(SceneObject crane, string script)
    {
        Crane = crane;
        // "1:right 121:stop" — operation per frame number.
        presses = script.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => step.Split(':'))
            .ToDictionary(step => long.Parse(step[0]), step => step[1]);
    }

    public SceneObject Crane { get; }

    public static TweenRequest Swing(float goal) => new() { Y = goal, Time = SwingTime, IsLocal = true, Easing = "linear" };

    protected override void Update()
    {
        if (!presses.TryGetValue(GameTime.FrameCount, out var operation)) return;
        switch (operation)
        {
            case "right": Press(270f); break;
            case "left": Press(90f); break;
            case "stop": Tween.Pause(Crane); break;
            default: throw new ArgumentException($"No crane button '{operation}'.");
        }
    }

    void Press(float goal)
    {
        float yaw = Crane.Transform.LocalEulerAngles.Y;
        if (yaw >= 90f && yaw <= 270f) Tween.Resume(Crane);
        Tween.Rotate(Crane, Swing(goal));
    }
}
