using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>A half-line from a point; the direction has unit length.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
