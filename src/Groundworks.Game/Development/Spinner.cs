using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>Turns its object steadily about the world's up axis, so every side of a shape shows its shading.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond { get; set; } = 30f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * GameTime.DeltaTime, 0f), Space.World);
}
