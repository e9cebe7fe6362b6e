using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using ThreadPool = Jitter2.Parallelization.ThreadPool;

namespace Groundworks.Engine;

/// <summary>
/// Runs rigid-body physics in the game loop's fixed steps of game time, so physics stands still
/// while the time scale is 0. One step: the bodies take over what game code did to their
/// transforms, the world advances single-threaded, dynamic bodies write their poses back,
/// and collision-begin and trigger notifications go out in a stable order. The same frames
/// therefore give the same poses on every run.
/// </summary>
internal sealed class PhysicsSystem : IFrameSystem, IBroadPhaseFilter
{
    static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Waking the workers costs more than a few dozen falling bricks; hundreds awake share out well.
    const int DefaultSharedStepBodies = 500;

    // A few workers: more only wait on one another over a pile of touching bricks, and the game
    // leaves the rest of the machine to drawing and sound.
    static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
    static PhysicsSystem? current;

    readonly List<PhysicsBody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<RopeJoint> ropes = new();
    readonly Dictionary<ulong, Collider> byShape = new();
    readonly HashSet<ulong> triggerShapes = new();
    readonly List<ContactEvent> events = new();
    readonly ContactTracker contacts = new();
    readonly TriggerTracker triggers = new();
    readonly ContactDispatch dispatch = new();
    readonly DynamicTree.RayCastFilterPre rayFilter;
    World world;
    int nextId;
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
    public int SharedStepBodies { get; set; } = DefaultSharedStepBodies;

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

    public void RememberShape(RigidBodyShape shape, Collider c)
    {
        byShape[shape.ShapeId] = c;
        if (c.IsTrigger) triggerShapes.Add(shape.ShapeId);
    }

    public void ForgetShape(RigidBodyShape shape)
    {
        byShape.Remove(shape.ShapeId);
        triggerShapes.Remove(shape.ShapeId);
    }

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
        }
        foreach (var body in bodies) body.RebuildShapesIfDirty();
        foreach (var rope in ropes) rope.Refresh(world);
    }

    public void FixedStep()
    {
        Flush();
        float dt = GameTime.FixedDeltaTime;
        foreach (var body in bodies) body.SyncFromTransform(dt);
        world.Step(dt, multiThread: world.RigidBodies.ActiveCount >= SharedStepBodies);
        events.Clear();
        // Read before the write-back: landing a kinematic body on its target places it, and placing
        // a body discards the contacts the step just found (a pushing car would never be heard).
        contacts.Collect(bodies, this, events);
        foreach (var body in bodies) body.WriteBack();

        // Triggers test overlaps at the poses the bodies have now.
        triggers.Collect(colliders, this, events);
        dispatch.Deliver(events);
        events.Clear();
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
            if (body.Rigidbody is { } rb) rb.Body = null;
        bodies.Clear();
        colliders.Clear();
        ropes.Clear();
        byShape.Clear();
        triggerShapes.Clear();
        events.Clear();
        contacts.Reset();
        triggers.Reset();
        world.Dispose();
        world = CreateWorld();
        nextId = 0;
        ownersDirty = changed = false;
        SharedStepBodies = DefaultSharedStepBodies;
    }

    /// <summary>Trigger shapes never reach the contact solver; their overlaps are found by <see cref="TriggerTracker"/>.</summary>
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !(proxyA is Shape a && triggerShapes.Contains(a.ShapeId)) && !(proxyB is Shape b && triggerShapes.Contains(b.ShapeId));

    World CreateWorld()
    {
        // The regular solver's contact order varies from run to run: a collapsing wall settled differently each time.
        var w = new World { BroadPhaseFilter = this, SolveMode = SolveMode.Deterministic };
        w.Gravity = DefaultGravity.ToJitter();
        if (ThreadPool.Instance.ThreadCount != Workers) ThreadPool.Instance.ChangeThreadCount(Workers);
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
        bodies.Remove(body);
        world.Remove(body.Jitter);
    }
}
