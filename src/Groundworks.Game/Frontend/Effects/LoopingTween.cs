using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>
/// An endless decorative motion: when its object starts, an optional turn in its own axes, then one
/// tween request on the object, which the tweening library keeps running for as long as the object lives.
/// </summary>
public abstract class LoopingTween : Behaviour
{
    /// <summary>The turn in the object's own axes before the motion begins.</summary>
    protected virtual Vector3 FirstTurn => Vector3.Zero;

    protected abstract TweenKind Kind { get; }

    protected abstract TweenRequest Request(Vector3 worldPosition);

    protected override void Start()
    {
        if (FirstTurn != Vector3.Zero) Transform.Rotate(FirstTurn);
        var request = Request(Transform.Position);
        switch (Kind)
        {
            case TweenKind.Move: Tween.Move(Object, request); break;
            case TweenKind.Rotate: Tween.Rotate(Object, request); break;
            default: Tween.Scale(Object, request); break;
        }
    }
}
