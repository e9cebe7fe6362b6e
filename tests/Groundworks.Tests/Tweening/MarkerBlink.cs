using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

/// <summary>
/// Five markers grow together and each grow's callback asks all five to shrink later: the level-1
/// hint markers. Every callback must run, and each marker keep one shrink.
/// </summary>
internal sealed class MarkerBlink : Behaviour
{
    public static readonly TweenRequest Shrink = new() { X = 0, Y = 0, Z = 0, Delay = 4, Time = 2, Easing = "linear" };

    public List<SceneObject> Markers { get; } = new();

    public int ScaleZeroCalls { get; private set; }

    public TweenRequest Grow => new() { X = 1, Y = 1, Z = 1, Delay = 2, Time = 2, Easing = "linear", OnComplete = nameof(ScaleZero), OnCompleteTarget = Object };

    public void ScaleZero()
    {
        ScaleZeroCalls++;
        foreach (var marker in Markers) Tween.Scale(marker, Shrink);
    }
}
