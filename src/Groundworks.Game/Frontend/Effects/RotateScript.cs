using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>A steady spin about the object's own z axis, 180 degrees a second.</summary>
public sealed class RotateScript : Behaviour
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, 180f * GameTime.DeltaTime));
}
