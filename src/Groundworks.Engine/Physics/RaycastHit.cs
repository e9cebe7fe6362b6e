using System.Numerics;

namespace Groundworks.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body of the collider that was hit, or null for a static one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
