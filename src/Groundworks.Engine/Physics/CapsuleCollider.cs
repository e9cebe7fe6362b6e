using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A capsule collider standing along the object's y axis; <see cref="RoundCollider.Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : RoundCollider
{
    public CapsuleCollider() : base(height: 2f) { }

    internal override RigidBodyShape CreateShape()
    {
        float r = MathF.Max(Radius, MinimumSize);
        // A capsule shorter than its two caps is a sphere-like capsule with a tiny middle.
        return new CapsuleShape(r, MathF.Max(Height - 2f * r, MinimumSize));
    }
}
