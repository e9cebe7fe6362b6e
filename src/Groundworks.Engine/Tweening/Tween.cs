namespace Groundworks.Engine.Tweening;

/// <summary>
/// The tweening library: motions of scene objects, advanced in game time.
/// <list type="bullet">
/// <item>A motion begins on its object when it is handed over: the conflict rule compares it then with the
/// motion of the same kind already present (running, paused or in its delay). An identical request is
/// dropped and the present motion carries on, which is what makes hold-to-move buttons work; any other
/// request removes the present motion and proceeds.</item>
/// <item>Start values are read once the delay has run out (at once without a delay), from the space the
/// request names; scale is always local. Axes without a goal keep their start value.</item>
/// <item>Each frame a running motion applies the values for its progress, then counts the frame's game-time
/// step; a frame that finds the progress not below 1 (or not a number) completes it: the goal when the
/// progress is above one half, otherwise the start values. A time of 0 thus shows the goal on its second frame.</item>
/// <item>Motions stand still while paused or while their object is inactive in the hierarchy, and end with their object.</item>
/// </list>
/// </summary>
public static class Tween
{
    static readonly TweenSystem Motions = new();

    /// <summary>The library's frame system, registered again if the loop forgot it.</summary>
    static TweenSystem Running
    {
        get
        {
            GameLoop.AddSystem(Motions);
            return Motions;
        }
    }

    /// <summary>Moves the object's position (world, or local when the request says so).</summary>
    public static void Move(SceneObject target, TweenRequest request) => Running.Request(target, TweenKind.Move, request);

    /// <summary>Turns the object to goal Euler angles in degrees, the short way round on each axis.</summary>
    public static void Rotate(SceneObject target, TweenRequest request) => Running.Request(target, TweenKind.Rotate, request);

    /// <summary>Scales the object; always its local scale.</summary>
    public static void Scale(SceneObject target, TweenRequest request) => Running.Request(target, TweenKind.Scale, request);

    /// <summary>Pauses every motion present on the object (not its children); each keeps its goal and elapsed time.</summary>
    public static void Pause(SceneObject target) => Motions.SetPaused(target, true);

    /// <summary>Lets every paused motion of the object (not its children) go on from where it stopped.</summary>
    public static void Resume(SceneObject target) => Motions.SetPaused(target, false);

    /// <summary>The motions present on the object, for the runner's dump.</summary>
    public static IReadOnlyList<TweenInfo> Of(SceneObject target) => Motions.Of(target);

    /// <summary>Live motions of every object: the benchmark's and the tests' view of the library.</summary>
    internal static int Count => Motions.Count;
}
