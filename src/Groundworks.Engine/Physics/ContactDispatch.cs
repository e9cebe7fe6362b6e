namespace Groundworks.Engine;

/// <summary>
/// Delivers a step's contact notifications to the behaviours of a collider's object and, when it is
/// another object, of the object of the collider's body: a vehicle's script hears of any of its parts.
/// The body's object hears of one other collider once a step, however many of its parts touch it, so a
/// truck whose body and cab both roll into a trigger arrives once. (A wall's script on the bricks'
/// parent hears nothing of them: each brick is a body of its own.)
/// </summary>
internal sealed class ContactDispatch
{
    readonly HashSet<long> heardByBodies = new();

    // One, told again for each contact: the bricks of a falling wall begin hundreds a second.
    Collision? told;

    /// <summary>Room for a step with <paramref name="events"/> notifications, made before play needs it.</summary>
    public void Reserve(int events) => heardByBodies.EnsureCapacity(events * 2);

    public void Deliver(List<ContactEvent> events)
    {
        heardByBodies.Clear();
        // Behaviours may hide objects as they hear; what they change is taken up before the next step.
        foreach (var e in events)
        {
            Tell(e.A, e.Kind, e.B);
            Tell(e.B, e.Kind, e.A);
        }
    }

    void Tell(Collider receiver, ContactKind kind, Collider other)
    {
        if (receiver.IsDestroyed) return;
        var own = receiver.Object;
        var bodyObject = receiver.Body?.Rigidbody?.Object;
        bool bodyHears = bodyObject is not null
            && heardByBodies.Add(((long)receiver.Body!.Id << 34) | ((long)other.Id << 2) | (long)kind);
        if (own != bodyObject) TellObject(own, kind, other);
        if (bodyHears) TellObject(bodyObject!, kind, other);
    }

    void TellObject(SceneObject target, ContactKind kind, Collider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.CollisionEnter: b.OnCollisionEnter(CollisionWith(other)); break;
                    case ContactKind.TriggerEnter: b.OnTriggerEnter(other); break;
                    default: b.OnTriggerStay(other); break;
                }
            }
            catch (Exception ex)
            {
                GameLoop.Report(b, kind switch
                {
                    ContactKind.CollisionEnter => nameof(Behaviour.OnCollisionEnter),
                    ContactKind.TriggerEnter => nameof(Behaviour.OnTriggerEnter),
                    _ => nameof(Behaviour.OnTriggerStay),
                }, ex);
            }
        }
    }

    Collision CollisionWith(Collider other)
    {
        if (told is null) told = new Collision(other);
        else told.Collider = other;
        return told;
    }
}
