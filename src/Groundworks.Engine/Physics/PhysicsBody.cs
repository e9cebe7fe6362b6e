using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Groundworks.Engine;

/// <summary>
/// One body of the physics library and what it stands for: a <see cref="Rigidbody"/> with its
/// colliders, or a single static collider. Keeps the body and the owner's transform in step.
/// </summary>
internal sealed class PhysicsBody : ITransformWatcher
{
    /// <summary>A kinematic body that jumps further than this in one step is placed, not swept.</summary>
    const float TeleportDistance = 4f;

    readonly PhysicsSystem system;
    readonly List<Collider> colliders = new();
    Vector3 centerOfMass;
    int syncedVersion = -1;
    bool shapesDirty = true;
    bool kinematicMoving;
    bool writingBack;
    Vector3 targetPosition;
    Quaternion targetRotation;

    public PhysicsBody(PhysicsSystem system, World world, int id, Transform owner, Rigidbody? rigidbody)
    {
        this.system = system;
        Id = id;
        Owner = owner;
        Rigidbody = rigidbody;
        Jitter = world.CreateRigidBody();
        Jitter.Tag = this;
        owner.Watch(this);
        system.QueueSync(this);
        ApplySettings();
        MotionChanged();
        if (rigidbody is not null)
        {
            var (linear, angular) = rigidbody.PendingVelocity;
            if (!rigidbody.IsKinematic) SetVelocity(linear, angular);
        }
    }

    public int Id { get; }

    public Transform Owner { get; }

    public Rigidbody? Rigidbody { get; }

    public RigidBody Jitter { get; }

    public IReadOnlyList<Collider> Colliders => colliders;

    public ContactPartners Partners { get; } = new();

    /// <summary>Waiting to take over what game code did to its transforms, at the start of the next step.</summary>
    public bool QueuedForSync { get; set; }

    /// <summary>A kinematic body swept towards its transform's pose in this step.</summary>
    public bool IsSweeping => kinematicMoving;

    /// <summary>Moved by the solver: a rigid body that is not kinematic.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>The last step the library reported it awake after (see <see cref="PhysicsSystem"/>).</summary>
    public int AwakeStep { get; set; }

    public bool IsAwake => Jitter.IsActive;

    /// <summary>Zero while the body sleeps: the library keeps the last small speed of a body it has stopped moving.</summary>
    public Vector3 Velocity => Jitter.IsActive ? Jitter.Velocity.ToNumerics() : Vector3.Zero;

    public Vector3 AngularVelocity => Jitter.IsActive ? Jitter.AngularVelocity.ToNumerics() : Vector3.Zero;

    public Vector3 CenterOfMass => Jitter.Position.ToNumerics();

    public void Add(Collider c)
    {
        int i = colliders.FindIndex(existing => existing.Id > c.Id);
        if (i < 0) colliders.Add(c);
        else colliders.Insert(i, c);
        c.Body = this;
        if (c.Transform != Owner) c.Transform.Watch(this);
        MarkShapesDirty();
    }

    public void Remove(Collider c)
    {
        colliders.Remove(c);
        c.Body = null;
        if (c.Transform != Owner) c.Transform.Unwatch(this);
        MarkShapesDirty();
    }

    /// <summary>The body leaves the world: its transforms are no longer watched.</summary>
    public void Leave()
    {
        Owner.Unwatch(this);
        foreach (var c in colliders)
            if (c.Transform != Owner) c.Transform.Unwatch(this);
    }

    // Its own write-back moves its transforms too; that is nothing to take over.
    void ITransformWatcher.TransformChanged()
    {
        if (!writingBack) system.QueueSync(this);
    }

    public void MarkShapesDirty()
    {
        shapesDirty = true;
        system.NoteShapesChanged();
    }

    public void MotionChanged()
    {
        IsDynamic = Rigidbody is { IsKinematic: false };
        Jitter.MotionType = Rigidbody is null ? MotionType.Static
            : Rigidbody.IsKinematic ? MotionType.Kinematic
            : MotionType.Dynamic;
        kinematicMoving = false;
        // What it touched as one kind of body says nothing of what it touches as the other.
        Partners.Clear();
        if (Rigidbody is null) return;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        WakeUp();
    }

    public void ApplySettings()
    {
        var rb = Rigidbody;
        Jitter.Friction = rb?.Friction ?? 0.6f;
        Jitter.Restitution = rb?.Bounciness ?? 0f;
        Jitter.AffectedByGravity = rb?.UseGravity ?? false;
        if (rb is not null)
        {
            float dt = GameTime.FixedDeltaTime;
            Jitter.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
        }
    }

    public void SetVelocity(Vector3 linear, Vector3 angular)
    {
        if (!IsDynamic) return;
        Jitter.Velocity = linear.ToJitter();
        Jitter.AngularVelocity = angular.ToJitter();
        WakeUp();
    }

    // The library turns forces into speed one step late; pushes here go in as impulses at once,
    // so a force added before a step acts in that step and speeds read straight after see it.
    public void AddForce(Vector3 force)
    {
        if (!IsDynamic) return;
        var impulse = (force * GameTime.FixedDeltaTime).ToJitter();
        Jitter.ApplyImpulse(impulse, true);
    }

    public void AddForce(Vector3 force, Vector3 worldPoint)
    {
        if (!IsDynamic) return;
        var impulse = (force * GameTime.FixedDeltaTime).ToJitter();
        var point = worldPoint.ToJitter();
        Jitter.ApplyImpulse(impulse, point, true);
    }

    public void AddTorque(Vector3 torque)
    {
        if (!IsDynamic) return;
        var angular = (torque * GameTime.FixedDeltaTime).ToJitter();
        Jitter.AngularVelocity += JVector.Transform(angular, Jitter.Data.InverseInertiaWorld);
        WakeUp();
    }

    public void WakeUp()
    {
        if (Rigidbody is not null && !Jitter.IsActive) Jitter.SetActivationState(true);
    }

    /// <summary>Places the shapes again when colliders came, went or changed; sets mass and centre of mass.</summary>
    public void RebuildShapesIfDirty()
    {
        if (!shapesDirty) return;
        shapesDirty = false;
        foreach (var shape in Jitter.Shapes) system.ForgetShape(shape);
        Jitter.ClearShapes(MassInertiaUpdateMode.Preserve);

        ReadOwnerPose(out var position, out var rotation);
        var toBody = WorldToBody(position, rotation);
        centerOfMass = Vector3.Zero;
        // Solid shapes first: they alone give the body its mass.
        foreach (var c in colliders)
            if (!c.IsTrigger) Attach(c, toBody);
        if (Rigidbody is not null)
        {
            CentreMass();
            Jitter.SetMassInertia(Rigidbody.Mass);
        }
        foreach (var c in colliders)
            if (c.IsTrigger) Attach(c, toBody);
        PlaceAt(position, rotation);
        WakeUp();
    }

    /// <summary>Before a step: takes over what game code did to the transforms since the last step.</summary>
    public void SyncFromTransform(float dt)
    {
        FollowMovedChildColliders();
        if (Owner.Version == syncedVersion)
        {
            if (kinematicMoving)
            {
                kinematicMoving = false;
                Jitter.Velocity = JVector.Zero;
                Jitter.AngularVelocity = JVector.Zero;
            }
            return;
        }
        ReadOwnerPose(out var position, out var rotation);
        var com = position + Vector3.Transform(centerOfMass, rotation);
        if (Jitter.MotionType == MotionType.Kinematic && Vector3.Distance(com, CenterOfMass) < TeleportDistance)
        {
            // Sweep the body to its new pose over the step, so what it meets is pushed, not jumped over.
            targetPosition = com;
            targetRotation = rotation;
            kinematicMoving = true;
            Jitter.Velocity = ((com - CenterOfMass) / dt).ToJitter();
            Jitter.AngularVelocity = AngularVelocityBetween(Jitter.Orientation.ToNumerics(), rotation, dt).ToJitter();
            WakeUp();
        }
        else
        {
            PlaceAt(position, rotation);
            kinematicMoving = false;
            if (Jitter.MotionType == MotionType.Kinematic)
            {
                Jitter.Velocity = JVector.Zero;
                Jitter.AngularVelocity = JVector.Zero;
            }
            WakeUp();
        }
        syncedVersion = Owner.Version;
    }

    /// <summary>After a step that swept it: a kinematic body lands exactly on its target.</summary>
    public void Land()
    {
        Jitter.Position = targetPosition.ToJitter();
        Jitter.Orientation = targetRotation.ToJitter();
    }

    /// <summary>After a step that moved it: a dynamic body tells its transform where it went.</summary>
    public void WriteBack()
    {
        var rotation = Jitter.Orientation.ToNumerics();
        writingBack = true;
        Owner.SetWorldPose(Jitter.Position.ToNumerics() - Vector3.Transform(centerOfMass, rotation), rotation);
        writingBack = false;
        syncedVersion = Owner.Version;
    }

    void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Jitter.Orientation = rotation.ToJitter();
        Jitter.Position = (position + Vector3.Transform(centerOfMass, rotation)).ToJitter();
        syncedVersion = Owner.Version;
    }

    void ReadOwnerPose(out Vector3 position, out Quaternion rotation)
    {
        position = Owner.Position;
        rotation = Owner.Rotation;
    }

    static Matrix4x4 WorldToBody(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    void Attach(Collider c, in Matrix4x4 toBody)
    {
        var relative = c.Transform.LocalToWorld * toBody;
        c.PlacedRelative = relative;
        c.PlacedVersion = c.Transform.Version;
        var linear = JitterConvert.LinearPartToJitter(relative);
        if (MathF.Abs(linear.Determinant()) < 1e-9f)
        {
            // A collider scaled to nothing takes no part until it is scaled back.
            c.Shape = null;
            return;
        }
        var primitive = c.CreateShape();
        var offset = Vector3.Transform(c.Center, relative) - centerOfMass;
        // A shape on the body's own origin goes in bare: the solver meets a brick's box without a
        // transform to apply at every support point. A body's only solid shape keeps its centre of mass there.
        bool bare = c.Transform == Owner && IsIdentity(relative) && c.Center == Vector3.Zero
            && (Rigidbody is null || (!c.IsTrigger && SolidColliders() == 1));
        RigidBodyShape shape = bare ? primitive : new TransformedShape(primitive, offset.ToJitter(), linear);
        Jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        system.RememberShape(shape, c);
    }

    int SolidColliders()
    {
        int n = 0;
        foreach (var c in colliders)
            if (!c.IsTrigger) n++;
        return n;
    }

    /// <summary>Moves the shapes so that the body's centre of mass is its origin, as the solver expects.</summary>
    void CentreMass()
    {
        float total = 0f;
        var weighted = Vector3.Zero;
        foreach (var shape in Jitter.Shapes)
        {
            shape.CalculateMassInertia(out _, out var com, out float m);
            total += m;
            weighted += com.ToNumerics() * m;
        }
        centerOfMass = total > 0f ? weighted / total : Vector3.Zero;
        if (centerOfMass == Vector3.Zero) return;
        var shift = centerOfMass.ToJitter();
        foreach (var shape in Jitter.Shapes)
            if (shape is TransformedShape t) t.Translation -= shift;
    }

    /// <summary>Child colliders that game code moved relative to the body (a turning arm) move their shapes in place.</summary>
    void FollowMovedChildColliders()
    {
        foreach (var c in colliders)
        {
            if (c.Transform == Owner || c.Shape is not TransformedShape shape || c.PlacedVersion == c.Transform.Version) continue;
            c.PlacedVersion = c.Transform.Version;
            ReadOwnerPose(out var position, out var rotation);
            var relative = c.Transform.LocalToWorld * WorldToBody(position, rotation);
            if (NearlyEqual(relative, c.PlacedRelative)) continue;
            c.PlacedRelative = relative;
            shape.Transformation = JitterConvert.LinearPartToJitter(relative);
            shape.Translation = (Vector3.Transform(c.Center, relative) - centerOfMass).ToJitter();
            system.RefreshBounds(shape);
            WakeUp();
        }
    }

    static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    static bool IsIdentity(in Matrix4x4 m) => NearlyEqual(m, Matrix4x4.Identity);

    static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M13 - b.M13) < e
            && MathF.Abs(a.M21 - b.M21) < e && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M23 - b.M23) < e
            && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e && MathF.Abs(a.M33 - b.M33) < e
            && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e && MathF.Abs(a.M43 - b.M43) < e;
    }
}
