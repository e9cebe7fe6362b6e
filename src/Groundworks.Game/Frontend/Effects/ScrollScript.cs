using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>Drifts the object along its own axes: speed × direction units a second.</summary>
public sealed class ScrollScript : Behaviour
{
    public Vector2 speed = new(3f, 0f);
    public Vector2 direction = new(-1f, 0f);

    protected override void Update() =>
        Transform.Translate(new Vector3(speed.X * direction.X, speed.Y * direction.Y, 0f) * GameTime.DeltaTime);
}
