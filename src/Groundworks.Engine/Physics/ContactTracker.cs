using Jitter2.Dynamics;

namespace Groundworks.Engine;

/// <summary>
/// Finds the pairs of bodies that began to touch in a step, by comparing the touching pairs
/// with those of the step before. Reading the pairs afresh each step stays right when bodies
/// leave the world or change shape, which the library's begin and end events do not report.
/// </summary>
internal sealed class ContactTracker
{
    readonly List<ContactEvent> begun = new();
    HashSet<long> touching = new();
    HashSet<long> before = new();

    public void Collect(List<PhysicsBody> bodies, PhysicsSystem system, List<ContactEvent> events)
    {
        (before, touching) = (touching, before);
        touching.Clear();
        begun.Clear();
        foreach (var body in bodies)
        {
            // Every touching pair has a dynamic side; kinematic and static bodies never touch each other.
            if (!body.IsDynamic) continue;
            foreach (var arbiter in body.Jitter.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (arbiter.Body1.Tag is not PhysicsBody one || arbiter.Body2.Tag is not PhysicsBody two) continue;
                long key = PairKey(one.Id, two.Id);
                if (!touching.Add(key) || before.Contains(key)) continue;
                if (!system.TryGetCollider(data.Key.Key1, out var a) || !system.TryGetCollider(data.Key.Key2, out var b)) continue;
                begun.Add(new ContactEvent(ContactKind.CollisionEnter, a, b));
            }
        }
        // The order of the library's sets is its own; the game hears of contacts in registration order.
        begun.Sort(static (x, y) => PairKey(x.A.Id, x.B.Id).CompareTo(PairKey(y.A.Id, y.B.Id)));
        events.AddRange(begun);
    }

    /// <summary>
    /// Room for the pairs <paramref name="bodies"/> bodies may touch in, made when they are added: a
    /// wall coming down would otherwise grow the sets in the middle of its fall.
    /// </summary>
    public void Reserve(int bodies)
    {
        // A brick in a pile touches about six others and the ground; each pair counts once.
        int pairs = bodies * 4;
        touching.EnsureCapacity(pairs);
        before.EnsureCapacity(pairs);
        begun.EnsureCapacity(pairs);
    }

    public void Reset()
    {
        touching.Clear();
        before.Clear();
    }

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
