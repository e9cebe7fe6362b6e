using System.Numerics;

namespace Groundworks.Game.Play;

/// <summary>Where an object stands under its parent: a local position and local Euler angles in degrees.</summary>
public readonly record struct Pose(Vector3 Position, Vector3 Euler)
{
    public void ApplyTo(Engine.SceneObject o)
    {
        o.Transform.LocalPosition = Position;
        o.Transform.LocalEulerAngles = Euler;
    }
}
