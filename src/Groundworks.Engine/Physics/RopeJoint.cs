using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;

namespace Groundworks.Engine;

/// <summary>
/// Hangs this object's body on a rope: from a fixed point in the world, or from another body
/// (a crane's jib). The rope never stretches beyond <see cref="Length"/> and goes slack when pushed.
/// </summary>
public sealed class RopeJoint : Component
{
    DistanceLimit? rope;
    Rigidbody? connectedBody;
    Vector3 anchor;
    Vector3 connectedAnchor;
    float length;

    /// <summary>The body the rope hangs from; null hangs it from <see cref="ConnectedAnchor"/> in the world.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Drop(); }
    }

    /// <summary>Where the rope meets this body, in this object's coordinates.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; Drop(); }
    }

    /// <summary>The other end: a world point, or a point in the connected body's coordinates.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; Drop(); }
    }

    /// <summary>Longest reach of the rope in metres; 0 takes the distance between the ends when the rope is tied.</summary>
    public float Length
    {
        get => length;
        set { length = Math.Max(0f, value); Drop(); }
    }

    /// <summary>Ties the rope once both bodies are in the world; unties it when either has left.</summary>
    internal void Refresh(World world)
    {
        if (rope is not null && rope.IsValid) return;
        rope = null;
        var own = GetComponent<Rigidbody>();
        if (own?.Body is not { } body) return;
        if (connectedBody is not null && connectedBody.Body is null) return;

        var end1 = Transform.TransformPoint(anchor);
        var end2 = connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);
        float distance = Vector3.Distance(end1, end2);
        float reach = length > 0f ? length : distance;
        var other = connectedBody?.Body?.Jitter ?? world.NullBody;
        rope = world.CreateConstraint<DistanceLimit>(body.Jitter, other);
        // The library's limits are offsets from the distance at tying: allow anything from 0 to the reach.
        rope.Initialize(end1.ToJitter(), end2.ToJitter(), new LinearLimit(-distance, reach - distance));
    }

    internal void Untie(World world)
    {
        if (rope is not null && rope.IsValid) world.Remove(rope);
        rope = null;
    }

    void Drop()
    {
        if (rope is not null) PhysicsSystem.Current.Untie(this);
    }

    internal override void HierarchyActiveChanged(bool active) => PhysicsSystem.Current.SetLive(this, active);
}
