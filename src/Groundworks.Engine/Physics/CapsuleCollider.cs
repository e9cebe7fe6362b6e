using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A capsule collider standing along the object's y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Changed(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Changed(); } }
    }

    internal override RigidBodyShape CreateShape()
    {
        float r = MathF.Max(radius, MinimumSize);
        // A capsule shorter than its two caps is a sphere-like capsule with a tiny middle.
        return new CapsuleShape(r, MathF.Max(height - 2f * r, MinimumSize));
    }
}
