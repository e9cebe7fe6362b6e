namespace Groundworks.Engine.Tweening;

/// <summary>The tweening library: motions of scene objects, advanced in game time.</summary>
public static class Tween
{
    public static void Move(SceneObject target, TweenRequest request) => throw new NotImplementedException();

    public static void Rotate(SceneObject target, TweenRequest request) => throw new NotImplementedException();

    public static void Scale(SceneObject target, TweenRequest request) => throw new NotImplementedException();

    /// <summary>Pauses every motion present on the object (not its children).</summary>
    public static void Pause(SceneObject target) => throw new NotImplementedException();

    public static void Resume(SceneObject target) => throw new NotImplementedException();

    /// <summary>The motions present on the object, for the runner's dump.</summary>
    public static IReadOnlyList<TweenInfo> Of(SceneObject target) => throw new NotImplementedException();
}
