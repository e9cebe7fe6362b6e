using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Monkey;

/// <summary>
/// What must hold after every step of play: every transform a number, and a way on for the player
/// (something a finger could press, or game time running so that something will come).
/// </summary>
public static class PlayChecks
{
    /// <summary>Why the game is unsound now, in plain words, or null when it is sound.</summary>
    public static string? Problem()
    {
        if (FirstNotANumber() is { } broken) return $"the object '{broken.Name}' has a position, rotation or scale that is not a number";
        if (!HasWayOn()) return "the game has no way on: time is stopped and there is nothing on screen to press";
        return null;
    }

    /// <summary>The first object in the loaded scenes whose pose holds a NaN or an infinity, or null.</summary>
    public static SceneObject? FirstNotANumber()
    {
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var o in scene.Objects)
            {
                var t = o.Transform;
                if (!Finite(t.LocalPosition) || !Finite(t.LocalScale) || !Finite(t.LocalRotation) || !Finite(t.Position)) return o;
            }
        return null;
    }

    /// <summary>Time running, or a button, toggle or slider a finger could press.</summary>
    public static bool HasWayOn() => GameTime.TimeScale > 0f || FingerReach.Controls().Count > 0;

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
