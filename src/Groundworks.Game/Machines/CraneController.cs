using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Machines;

/// <summary>
/// Slews a crane with two hold buttons. Each press hands the tweening library one 6 s swing
/// to a fixed end yaw and resumes the paused one; release pauses it. Because an identical
/// request is dropped, pressing the same button again continues the swing where it stopped.
/// </summary>
public sealed class CraneController : Behaviour
{
    const float RightGoal = 270f;
    const float LeftGoal = 90f;
    const float SwingTime = 6f;

    /// <summary>The part of the crane that slews about its local vertical axis.</summary>
    public SceneObject crane = null!;

    public void right() => Swing(RightGoal);

    public void left() => Swing(LeftGoal);

    public void stop() => Tween.Pause(crane);

    void Swing(float goal)
    {
        var angles = crane.Transform.LocalEulerAngles;
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"crane {angles.X:0.##} {angles.Y:0.##} {angles.Z:0.##}"));
        if (angles.Y is >= 90f and <= 270f) Tween.Resume(crane);
        Tween.Rotate(crane, new TweenRequest { Y = goal, Time = SwingTime, IsLocal = true, Easing = EasingNames.Linear });
    }
}
