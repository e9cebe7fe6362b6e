using System.Numerics;

namespace Groundworks.Engine;

/// <summary>
/// A body moved by physics. A dynamic body falls, is pushed and writes its pose to its transform
/// every physics step; a kinematic one follows its transform (so tweens and game code move it) and
/// pushes dynamic bodies out of its way. Switching to kinematic stops the body dead where it is.
/// The body's shape is every collider on its object and on children that have no body of their own.
/// </summary>
public sealed class Rigidbody : Component, IDumpable
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float friction = 0.6f;
    float bounciness;
    float drag;
    float angularDrag = 0.05f;
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            float m = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
            if (mass == m) return;
            mass = m;
            Body?.MarkShapesDirty();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = angularVelocity = Vector3.Zero;
            Body?.MotionChanged();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Body?.ApplySettings(); }
    }

    /// <summary>Friction of this body's surfaces against others (0 slides, 1 grips).</summary>
    public float Friction
    {
        get => friction;
        set { friction = Math.Max(0f, value); Body?.ApplySettings(); }
    }

    /// <summary>How much of an impact speed bounces back (0 to 1).</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Clamp(value, 0f, 1f); Body?.ApplySettings(); }
    }

    /// <summary>Share of linear speed lost per second to the air.</summary>
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0f, value); Body?.ApplySettings(); }
    }

    /// <summary>Share of spin lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); Body?.ApplySettings(); }
    }

    /// <summary>World velocity in metres per second; always zero for a kinematic body as far as game code is concerned.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            if (isKinematic) return;
            velocity = value;
            Body?.SetVelocity(value, AngularVelocity);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            if (isKinematic) return;
            angularVelocity = value;
            Body?.SetVelocity(Velocity, value);
        }
    }

    /// <summary>Where the body's mass is centred, in world space.</summary>
    public Vector3 WorldCenterOfMass => Body?.CenterOfMass ?? Transform.Position;

    /// <summary>True while the body rests and physics skips it.</summary>
    public bool IsSleeping => Body is { IsAwake: false };

    /// <summary>Pushes with a force in newtons for one physics step (call it from FixedUpdate), at the centre of mass; the speed changes at once.</summary>
    public void AddForce(Vector3 force) => Body?.AddForce(force);

    /// <summary>Pushes with a force in newtons for one physics step at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint) => Body?.AddForce(force, worldPoint);

    /// <summary>Turns with a torque in newton-metres (world axes) for one physics step.</summary>
    public void AddTorque(Vector3 torque) => Body?.AddTorque(torque);

    /// <summary>The velocity of a world point fixed to the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void WakeUp() => Body?.WakeUp();

    public void Describe(IDictionary<string, object?> into)
    {
        into["kinematic"] = isKinematic;
        into["velocity"] = Velocity;
        into["sleeping"] = IsSleeping;
    }

    /// <summary>The nearest body on the object or its ancestors, which its colliders move with.</summary>
    public static Rigidbody? NearestTo(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var body = p.GetComponent<Rigidbody>();
            if (body is not null && !body.IsDestroyed) return body;
        }
        return null;
    }

    internal PhysicsBody? Body { get; set; }

    /// <summary>The velocity stored while the body is out of the world, handed over when it joins.</summary>
    internal (Vector3 Linear, Vector3 Angular) PendingVelocity => (velocity, angularVelocity);

    internal override void HierarchyActiveChanged(bool active)
    {
        // A body that comes back starts at rest, wherever it was left.
        if (!active) velocity = angularVelocity = Vector3.Zero;
        PhysicsSystem.Current.SetLive(this, active);
    }
}
