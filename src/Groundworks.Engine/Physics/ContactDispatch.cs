namespace Groundworks.Engine;

/// <summary>
/// Delivers contact notifications to the behaviours of a collider's object and, when it is
/// another object, of the object of the collider's body: a wall's script hears of hits on its bricks'
/// colliders only if it sits with them, while a vehicle's script hears of any of its parts.
/// </summary>
internal static class ContactDispatch
{
    public static void Deliver(in ContactEvent e)
    {
        Tell(e.A, e.Kind, e.B);
        Tell(e.B, e.Kind, e.A);
    }

    static void Tell(Collider receiver, ContactKind kind, Collider other)
    {
        if (receiver.IsDestroyed) return;
        var own = receiver.Object;
        // Made when the first listener is found: a pile of loose bricks knocking together hears nothing and costs nothing.
        Collision? collision = null;
        TellObject(own, kind, other, ref collision);
        var bodyObject = receiver.Body?.Rigidbody?.Object;
        if (bodyObject is not null && bodyObject != own) TellObject(bodyObject, kind, other, ref collision);
    }

    static void TellObject(SceneObject target, ContactKind kind, Collider other, ref Collision? collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                switch (kind)
                {
                    case ContactKind.CollisionEnter: b.OnCollisionEnter(collision ??= new Collision(other)); break;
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
}
