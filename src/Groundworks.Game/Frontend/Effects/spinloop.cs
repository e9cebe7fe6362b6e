using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>An endless spin about y at 50 degrees a second.</summary>
public sealed class spinloop : LoopingTween
{
    protected override TweenKind Kind => TweenKind.Rotate;

    protected override TweenRequest Request(Vector3 at) => new() { Y = -1080f, Speed = 50f, Easing = EasingNames.Linear, Loop = LoopType.Loop };
}
