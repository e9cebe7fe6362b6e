using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>An endless spin about z at 300 degrees a second.</summary>
public sealed class LoopRotate : LoopingTween
{
    protected override TweenKind Kind => TweenKind.Rotate;

    protected override TweenRequest Request(Vector3 at) => new() { Z = -1080f, Speed = 300f, Easing = EasingNames.Linear, Loop = LoopType.Loop };
}
