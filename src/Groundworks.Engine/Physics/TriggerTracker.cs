using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Groundworks.Engine;

/// <summary>
/// Trigger volumes, tested by overlap after each step: a collider found inside one that was not
/// there the step before enters, one that was stays. Trigger shapes take no part in the library's
/// contact solving, so they report and never push.
/// </summary>
internal sealed class TriggerTracker
{
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly List<Collider> others = new();
    HashSet<long> inside = new();
    HashSet<long> before = new();

    /// <summary>Tests <paramref name="triggers"/>, the trigger colliders in registration order.</summary>
    public void Collect(List<Collider> triggers, PhysicsSystem system, List<ContactEvent> events)
    {
        (before, inside) = (inside, before);
        inside.Clear();
        var tree = system.World.DynamicTree;
        foreach (var trigger in triggers)
        {
            if (!trigger.IsTrigger || trigger.Shape is not { } shape || trigger.Body is not { } body) continue;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(candidates, box);
            others.Clear();
            foreach (var proxy in candidates)
                if (system.TryGetCollider(proxy, out var other) && Counts(trigger, other)) others.Add(other);
            others.Sort(static (x, y) => x.Id.CompareTo(y.Id));
            foreach (var other in others)
            {
                if (!Overlap(shape, body, other.Shape!, other.Body!)) continue;
                long key = ContactTracker.PairKey(trigger.Id, other.Id);
                if (!inside.Add(key)) continue;
                events.Add(new ContactEvent(before.Contains(key) ? ContactKind.TriggerStay : ContactKind.TriggerEnter, trigger, other));
            }
        }
    }

    public void Reset()
    {
        inside.Clear();
        before.Clear();
    }

    /// <summary>
    /// A pair counts when the colliders belong to different bodies of which at least one moves
    /// (a rigid body, kinematic or not); two triggers are one pair, taken from the first.
    /// </summary>
    static bool Counts(Collider trigger, Collider other)
    {
        if (other.Body is null || other.Shape is null || other.Body == trigger.Body) return false;
        if (other.Body.Rigidbody is null && trigger.Body!.Rigidbody is null) return false;
        return !other.IsTrigger || other.Id > trigger.Id;
    }

    static bool Overlap(RigidBodyShape a, PhysicsBody bodyA, RigidBodyShape b, PhysicsBody bodyB)
    {
        JQuaternion qa = bodyA.Jitter.Orientation, qb = bodyB.Jitter.Orientation;
        JVector pa = bodyA.Jitter.Position, pb = bodyB.Jitter.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }
}
