using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>
/// A shape attached to an object for contacts. A trigger collider reports, it does not push.
/// A collider belongs to the nearest <see cref="Rigidbody"/> on its object or an ancestor and
/// moves with it; without one it is static (ground, buildings, zones), though game code may still move it.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Changed(); } }
    }

    /// <summary>Centre of the shape in the object's own coordinates.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; Changed(); } }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Body is not null ? Body.Rigidbody : Rigidbody.NearestTo(Object);

    /// <summary>Order of registration, for a stable order of contacts.</summary>
    internal int Id { get; set; }

    /// <summary>The physics body carrying this collider's shape while it is in the world.</summary>
    internal PhysicsBody? Body { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>The collider's transform relative to its body when the shape was last placed.</summary>
    internal Matrix4x4 PlacedRelative { get; set; }

    internal int PlacedVersion { get; set; } = -1;

    /// <summary>The shape in the collider's own units, centred on its origin.</summary>
    internal abstract RigidBodyShape CreateShape();

    /// <summary>A size or kind changed: the body rebuilds its shapes before the next step.</summary>
    protected void Changed() => Body?.MarkShapesDirty();

    internal override void HierarchyActiveChanged(bool active) => PhysicsSystem.Current.SetLive(this, active);

    /// <summary>Sizes below this are raised to it, so a zero size still makes a valid shape.</summary>
    protected const float MinimumSize = 1e-3f;
}
