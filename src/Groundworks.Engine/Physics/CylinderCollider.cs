using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A cylinder collider standing along the object's y axis, 1 m tall by default like the cylinder mesh.</summary>
public sealed class CylinderCollider : RoundCollider
{
    public CylinderCollider() : base(height: 1f) { }

    internal override RigidBodyShape CreateShape() =>
        new CylinderShape(MathF.Max(Height, MinimumSize), MathF.Max(Radius, MinimumSize));
}
