namespace Groundworks.Engine.Tweening;

/// <summary>
/// One motion handed to the tweening library. Axes left null keep the value they have when
/// the motion begins. Two requests are identical when every key is equal (record equality).
/// </summary>
public sealed record TweenRequest
{
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }

    /// <summary>Duration in seconds; 1 when absent. Ignored when <see cref="Speed"/> is given.</summary>
    public float? Time { get; init; }

    /// <summary>Units (or degrees) per second; the duration becomes distance ÷ speed.</summary>
    public float? Speed { get; init; }

    public float Delay { get; init; }

    /// <summary>A Penner easing name: linear, easeInQuad … easeInOutBounce.</summary>
    public string Easing { get; init; } = "easeOutExpo";

    public LoopType Loop { get; init; } = LoopType.None;

    /// <summary>Local coordinates; otherwise world. Scale is always local.</summary>
    public bool IsLocal { get; init; }

    /// <summary>Method run on every behaviour of the callback target that has it, when the motion completes.</summary>
    public string? OnComplete { get; init; }

    /// <summary>Where the callback runs; the moved object when null.</summary>
    public SceneObject? OnCompleteTarget { get; init; }
}
