using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Machines;

/// <summary>
/// The press and release of a machine's hold button. A press asks for one linear local turn
/// of the part to its end angle over the full time and resumes the part; a release pauses it.
/// Because the tweening library drops a request identical to the live one, pressing the same
/// button again lets the paused turn go on at its first speed, while the opposite button's
/// different goal replaces it with a fresh turn from where the part stands.
/// </summary>
public static class HoldToMove
{
    public static void Press(SceneObject part, TweenRequest turn)
    {
        Tween.Rotate(part, turn);
        Tween.Resume(part);
    }

    public static void Release(SceneObject part) => Tween.Pause(part);

    /// <summary>A linear turn of one local axis to <paramref name="goal"/> degrees, the others kept.</summary>
    public static TweenRequest TurnY(float goal, float seconds) => new() { Y = goal, Time = seconds, IsLocal = true, Easing = EasingNames.Linear };

    /// <inheritdoc cref="TurnY"/>
    public static TweenRequest TurnZ(float goal, float seconds) => new() { Z = goal, Time = seconds, IsLocal = true, Easing = EasingNames.Linear };

    /// <summary>Whether a local angle lies within [low, high]; not a number never does.</summary>
    public static bool Within(float angle, float low, float high) => angle >= low && angle <= high;
}
