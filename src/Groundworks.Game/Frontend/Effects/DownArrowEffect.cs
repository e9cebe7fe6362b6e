using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Nudges down by 0.2 and back (the goal's z is 0).</summary>
public sealed class DownArrowEffect : LoopingTween
{
    protected override TweenKind Kind => TweenKind.Move;

    protected override TweenRequest Request(Vector3 at) => new() { X = at.X, Y = at.Y - 0.2f, Z = 0f, Time = 0.5f, Easing = EasingNames.EaseOutSine, Loop = LoopType.PingPong };
}
