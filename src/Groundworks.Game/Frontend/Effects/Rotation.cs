using System.Numerics;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>One long slow spin towards negative angles, about 40 turns at 20 degrees a second, then rest.</summary>
public sealed class Rotation : LoopingTween
{
    protected override Vector3 FirstTurn => new(0f, 0f, 5f);

    protected override TweenKind Kind => TweenKind.Rotate;

    protected override TweenRequest Request(Vector3 at) => new() { Z = -15000f, Speed = 20f, Easing = EasingNames.Linear };
}
