using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Groundworks.Engine;

/// <summary>
/// Runs rigid-body physics in the game loop's fixed steps of game time, so physics stands still
/// while the time scale is 0. One step: the bodies whose transforms game code moved take that over,
/// the world advances, the dynamic bodies it reports awake write their poses back, and
/// collision-begin and trigger notifications go out in a stable order. The same frames therefore
/// give the same poses on every run, and a body at rest costs nothing a step.
/// </summary>
internal sealed class PhysicsSystem : IFrameSystem, IBroadPhaseFilter
{
    static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    static PhysicsSystem? current;

    readonly List<PhysicsBody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggerColliders = new();
    readonly List<RopeJoint> ropes = new();
    // Bodies whose transforms changed since the last step, and the ones being taken over now.
    List<PhysicsBody> toSync = new();
    List<PhysicsBody> syncing = new();
    readonly List<PhysicsBody> sweeping = new();
    readonly List<PhysicsBody> awake = new();
    readonly Dictionary<ulong, Collider> byShape = new();
    readonly HashSet<ulong> triggerShapes = new();
    readonly List<ContactEvent> events = new();
    readonly ContactTracker contacts = new();
    readonly TriggerTracker triggers = new();
    readonly ContactDispatch dispatch = new();
    readonly DynamicTree.RayCastFilterPre rayFilter;
    World world;
    int nextId;
    int awakeStep;
    bool ownersDirty;
    bool changed;
    PhysicsBody? rayIgnore;
    bool rayStaticOnly;

    PhysicsSystem()
    {
        world = CreateWorld();
        rayFilter = AcceptForRay;
        // With colliders about, presses in the 3D view find them as well as the meshes.
        if (ScreenLayer.WorldRaycaster is RendererBoundsRaycaster) ScreenLayer.WorldRaycaster = new ColliderPointerRaycaster();
    }

    /// <summary>The one physics system, added to the game loop on first use.</summary>
    public static PhysicsSystem Current
    {
        get
        {
            if (current is null)
            {
                current = new PhysicsSystem();
                GameLoop.AddSystem(current);
            }
            return current;
        }
    }

    public int Order => -100;

    public World World => world;

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    public int BodyCount => bodies.Count;

    /// <summary>From this many awake bodies a step is shared out between threads (tests lower it to make every step shared).</summary>
    public int SharedStepBodies { get; set; } = PhysicsThreads.SharedStepBodies;

    public void SetLive(Collider c, bool live)
    {
        if (live)
        {
            c.Id = ++nextId;
            colliders.Add(c);
        }
        else
        {
            colliders.Remove(c);
            Detach(c);
        }
        ownersDirty = changed = true;
    }

    public void SetLive(Rigidbody rb, bool live)
    {
        if (live)
        {
            var body = new PhysicsBody(this, world, ++nextId, rb.Transform, rb);
            rb.Body = body;
            bodies.Add(body);
        }
        else if (rb.Body is { } body)
        {
            foreach (var c in body.Colliders.ToArray()) body.Remove(c);
            RemoveBody(body);
            rb.Body = null;
        }
        ownersDirty = changed = true;
    }

    public void SetLive(RopeJoint rope, bool live)
    {
        if (live) ropes.Add(rope);
        else
        {
            ropes.Remove(rope);
            rope.Untie(world);
        }
        changed = true;
    }

    public void Untie(RopeJoint rope)
    {
        rope.Untie(world);
        changed = true;
    }

    /// <summary>A body's colliders changed size, kind or mass: its shapes are placed again before the next step or query.</summary>
    public void NoteShapesChanged() => changed = true;

    /// <summary>A body's transforms changed: it takes the change over at the start of the next step.</summary>
    public void QueueSync(PhysicsBody body)
    {
        if (body.QueuedForSync) return;
        body.QueuedForSync = true;
        toSync.Add(body);
    }

    public void RememberShape(RigidBodyShape shape, Collider c)
    {
        byShape[shape.ShapeId] = c;
        if (c.IsTrigger && triggerShapes.Add(shape.ShapeId)) FilterTriggers();
    }

    public void ForgetShape(RigidBodyShape shape)
    {
        byShape.Remove(shape.ShapeId);
        if (triggerShapes.Remove(shape.ShapeId)) FilterTriggers();
    }

    // Asked of every pair the broad phase finds: only while there is a trigger to keep out.
    void FilterTriggers() => world.BroadPhaseFilter = triggerShapes.Count > 0 ? this : null;

    public void RefreshBounds(RigidBodyShape shape) => world.DynamicTree.Update(shape);

    public bool TryGetCollider(ulong shapeId, out Collider collider) => byShape.TryGetValue(shapeId, out collider!);

    public bool TryGetCollider(IDynamicTreeProxy proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape shape) return byShape.TryGetValue(shape.ShapeId, out collider!);
        collider = null!;
        return false;
    }

    /// <summary>Brings the world up to date with the components: who owns which collider, which shapes changed, which ropes to tie.</summary>
    public void Flush()
    {
        if (!changed) return;
        changed = false;
        if (ownersDirty)
        {
            ownersDirty = false;
            foreach (var c in colliders) Reassign(c);
            contacts.Reserve(bodies.Count);
            // Each pair begun is told once; the triggers add their own few.
            events.EnsureCapacity(bodies.Count * 4);
            dispatch.Reserve(bodies.Count * 4);
            awake.EnsureCapacity(bodies.Count);
            toSync.EnsureCapacity(bodies.Count);
            syncing.EnsureCapacity(bodies.Count);
        }
        triggerColliders.Clear();
        foreach (var c in colliders)
            if (c.IsTrigger) triggerColliders.Add(c);
        foreach (var body in bodies) body.RebuildShapesIfDirty();
        foreach (var rope in ropes) rope.Refresh(world);
    }

    public void FixedStep()
    {
        Flush();
        float dt = GameTime.FixedDeltaTime;
        SyncMoved(dt);
        world.Step(dt, multiThread: world.RigidBodies.ActiveCount >= SharedStepBodies);
        events.Clear();
        WriteBackAwake();
        // Read before the landing: landing a kinematic body on its target places it, and placing
        // a body discards the contacts the step just found (a pushing car would never be heard).
        contacts.Collect(awake, awakeStep, this, events, shared: awake.Count >= SharedStepBodies);
        foreach (var body in sweeping)
        {
            body.Land();
            // Next step it sweeps on, or stops if its transform stayed put.
            QueueSync(body);
        }
        sweeping.Clear();

        // Triggers test overlaps at the poses the bodies have now.
        triggers.Collect(triggerColliders, this, events);
        dispatch.Deliver(events);
        events.Clear();
    }

    /// <summary>The bodies whose transforms changed take the change over, in registration order as the library is told of them.</summary>
    void SyncMoved(float dt)
    {
        (syncing, toSync) = (toSync, syncing);
        if (!InIdOrder(syncing)) syncing.Sort(ById);
        foreach (var body in syncing)
        {
            body.QueuedForSync = false;
            body.SyncFromTransform(dt);
            if (body.IsSweeping) sweeping.Add(body);
        }
        syncing.Clear();
    }

    /// <summary>
    /// The dynamic bodies the step moved write their poses back, in the library's order: nothing
    /// read or written for them depends on the order. Each is marked awake in this step, and listed,
    /// for its contacts to be read.
    /// </summary>
    void WriteBackAwake()
    {
        awake.Clear();
        awakeStep++;
        foreach (var rb in world.RigidBodies.Active)
            if (rb.Tag is PhysicsBody { IsDynamic: true } body)
            {
                body.AwakeStep = awakeStep;
                awake.Add(body);
                body.WriteBack();
            }
    }

    static readonly Comparison<PhysicsBody> ById = static (a, b) => a.Id.CompareTo(b.Id);

    static bool InIdOrder(List<PhysicsBody> list)
    {
        for (int i = 1; i < list.Count; i++)
            if (list[i - 1].Id > list[i].Id) return false;
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, ignore, staticOnly: false, out hit);

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, Rigidbody? ignore, bool staticOnly, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f)) return false;
        Flush();
        rayIgnore = ignore?.Body;
        rayStaticOnly = staticOnly;
        var dir = (direction / length).ToJitter();
        bool found = world.DynamicTree.RayCast(origin.ToJitter(), dir, maxDistance, rayFilter, null, out var proxy, out var normal, out float lambda);
        rayIgnore = null;
        rayStaticOnly = false;
        if (!found || !TryGetCollider(proxy!, out var collider)) return false;
        hit = new RaycastHit(origin + direction / length * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    public void Reset()
    {
        foreach (var c in colliders) c.Body = null;
        foreach (var body in bodies)
        {
            body.Leave();
            if (body.Rigidbody is { } rb) rb.Body = null;
        }
        bodies.Clear();
        colliders.Clear();
        triggerColliders.Clear();
        toSync.Clear();
        syncing.Clear();
        sweeping.Clear();
        awake.Clear();
        ropes.Clear();
        byShape.Clear();
        triggerShapes.Clear();
        events.Clear();
        triggers.Reset();
        world.Dispose();
        world = CreateWorld();
        nextId = 0;
        ownersDirty = changed = false;
        SharedStepBodies = PhysicsThreads.SharedStepBodies;
    }

    /// <summary>Trigger shapes never reach the contact solver; their overlaps are found by <see cref="TriggerTracker"/>.</summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !(proxyA is Shape a && triggerShapes.Contains(a.ShapeId)) && !(proxyB is Shape b && triggerShapes.Contains(b.ShapeId));

    World CreateWorld()
    {
        // The regular solver's contact order varies from run to run: a collapsing wall settled differently each time.
        var w = new World { SolveMode = SolveMode.Deterministic };
        w.Gravity = DefaultGravity.ToJitter();
        PhysicsThreads.Use();
        return w;
    }

    bool AcceptForRay(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var c) && !c.IsTrigger && (rayIgnore is null || c.Body != rayIgnore)
        && (!rayStaticOnly || c.Body is { Rigidbody: null });

    /// <summary>Moves a collider to the body it now belongs to: the nearest body above it, or a static body of its own.</summary>
    void Reassign(Collider c)
    {
        var owner = Rigidbody.NearestTo(c.Object)?.Body;
        if (owner is not null)
        {
            if (c.Body == owner) return;
            Detach(c);
            owner.Add(c);
            return;
        }
        if (c.Body is { Rigidbody: null }) return;
        Detach(c);
        var body = new PhysicsBody(this, world, ++nextId, c.Transform, null);
        bodies.Add(body);
        body.Add(c);
    }

    void Detach(Collider c)
    {
        if (c.Body is not { } body) return;
        if (c.Shape is not null) ForgetShape(c.Shape);
        c.Shape = null;
        body.Remove(c);
        if (body.Rigidbody is null) RemoveBody(body);
    }

    void RemoveBody(PhysicsBody body)
    {
        foreach (var shape in body.Jitter.Shapes) ForgetShape(shape);
        body.Leave();
        if (body.QueuedForSync) toSync.Remove(body);
        bodies.Remove(body);
        world.Remove(body.Jitter);
    }
}
