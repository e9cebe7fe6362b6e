using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A cylinder collider standing along the object's y axis.</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f;
    float height = 1f;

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

    internal override RigidBodyShape CreateShape() =>
        new CylinderShape(MathF.Max(height, MinimumSize), MathF.Max(radius, MinimumSize));
}
