/*
 * Setting a different radius calls Changed; CreateShape reads the stored radius, raising it to
 * MinimumSize when smaller, zero or negative.
 */
using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A sphere collider.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Changed(); } }
    }

    internal override RigidBodyShape CreateShape() => new SphereShape(MathF.Max(radius, MinimumSize));
}
