using Jitter2.Dynamics;

namespace Groundworks.Engine;

/// <summary>
/// Finds the pairs of bodies that began to touch in a step: each awake body's touching partners are
/// compared with those it had when it last moved. Sleeping bodies are not looked at; what they touch
/// stays as it was until they wake. Reading the pairs afresh from the awake bodies stays right when
/// bodies leave the world or change shape, which the library's begin and end events do not report.
/// </summary>
internal sealed class ContactTracker
{
    readonly List<ContactEvent> begun = new();
    readonly List<int> found = new();

    /// <summary>Reads the contacts of <paramref name="awake"/>, the dynamic bodies the step moved, in the order they were registered.</summary>
    public void Collect(List<PhysicsBody> awake, PhysicsSystem system, List<ContactEvent> events)
    {
        begun.Clear();
        // Every touching pair has a dynamic side, and two dynamic bodies that touch wake and sleep together.
        foreach (var body in awake)
        {
            found.Clear();
            var own = body.Jitter;
            foreach (var arbiter in own.Contacts)
            {
                var otherBody = arbiter.Body1 == own ? arbiter.Body2 : arbiter.Body1;
                if (otherBody.Tag is not PhysicsBody other) continue;
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0 || found.Contains(other.Id)) continue;
                found.Add(other.Id);
                // The first of the two to register tells of the pair, and only when they were apart before.
                if (other.Id < body.Id && otherBody.IsActive && other.IsDynamic) continue;
                if (body.Partners.Contains(other.Id) || other.Partners.Contains(body.Id)) continue;
                if (!system.TryGetCollider(data.Key.Key1, out var a) || !system.TryGetCollider(data.Key.Key2, out var b)) continue;
                begun.Add(new ContactEvent(ContactKind.CollisionEnter, a, b));
            }
            body.Partners.Replace(found);
        }
        // The order of the library's sets is its own; the game hears of contacts in registration order.
        begun.Sort(static (x, y) => PairKey(x.A.Id, x.B.Id).CompareTo(PairKey(y.A.Id, y.B.Id)));
        events.AddRange(begun);
    }

    /// <summary>Room for the contacts begun in a step of <paramref name="bodies"/> bodies, made when they are added: a wall coming down would otherwise grow the list in the middle of its fall.</summary>
    public void Reserve(int bodies) => begun.EnsureCapacity(bodies * 4);

    public static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
