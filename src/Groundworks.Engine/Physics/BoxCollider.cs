using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>A box collider: <see cref="Size"/> is its full extent along the object's axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; Changed(); } }
    }

    internal override RigidBodyShape CreateShape() => new BoxShape(
        MathF.Max(size.X, MinimumSize), MathF.Max(size.Y, MinimumSize), MathF.Max(size.Z, MinimumSize));
}
