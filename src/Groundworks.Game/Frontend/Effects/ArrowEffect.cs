/*
 * Gives the base class one ping-pong scale request whose only goal is X at 0.98, leaving Y and Z
 * unset.
 */
using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>A slight horizontal breathing.</summary>
public sealed class ArrowEffect : LoopingTween
{
    protected override TweenKind Kind => TweenKind.Scale;

    protected override TweenRequest Request(Vector3 at) => new() { X = (float)0.98, Speed = 0.1f, Easing = EasingNames.Linear, Loop = LoopType.PingPong };
}
