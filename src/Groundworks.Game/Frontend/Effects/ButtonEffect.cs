/*
 * The base class applies the +5 first turn before issuing the request, so the ping-pong towards -5
 * starts from the opposite side of zero.
 */
using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Rocks a button between +5 and -5 degrees.</summary>
public sealed class ButtonEffect : LoopingTween
{
    protected override Vector3 FirstTurn => new(0f, 0f, 5f);

    protected override TweenKind Kind => TweenKind.Rotate;

    protected override TweenRequest Request(Vector3 at) => new() { Z = -5f, Speed = 45f, Easing = EasingNames.Linear, Loop = LoopType.PingPong };
}
