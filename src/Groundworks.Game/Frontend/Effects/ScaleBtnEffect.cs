/*
 * Gives the base class one ping-pong scale request taking X and Y to 0.6 in half a second, with Z
 * unset.
 */
using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>A springy shrink and grow.</summary>
public sealed class ScaleBtnEffect : LoopingTween
{
    protected override TweenKind Kind => TweenKind.Scale;

    protected override TweenRequest Request(Vector3 at) => new() { X = 0.6f, Y = 0.6f, Time = 0.5f, Easing = EasingNames.EaseOutElastic, Loop = LoopType.PingPong };
}
