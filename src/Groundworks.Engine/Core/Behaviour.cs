using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Groundworks.Engine;

/// <summary>
/// Game code attached to a scene object. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active (for a scene, after the whole scene is built);</item>
/// <item><see cref="OnEnable"/> each time the behaviour becomes enabled while its object is active;</item>
/// <item><see cref="Start"/> once, at the start of the first frame on which it is enabled and its object active,
/// so a behaviour enabled on an inactive object starts only when the object becomes active;</item>
/// <item><see cref="FixedUpdate"/> every physics step, then contact notifications;</item>
/// <item><see cref="Update"/> every frame, then due delayed calls and timed tasks, then tweens;</item>
/// <item><see cref="LateUpdate"/> every frame after all updates (cameras follow here);</item>
/// <item><see cref="OnDisable"/> when disabled or its object goes inactive, and <see cref="OnDestroy"/> once at the end.</item>
/// </list>
/// Frame methods run only while the behaviour is enabled and its object active in the hierarchy.
/// An exception thrown by a behaviour is written to the error log and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    static readonly ConcurrentDictionary<Type, FramePhases> PhasesOfType = new();

    bool enabled = true;
    bool live;
    bool awoken;

    protected Behaviour() => Phases = PhasesOfType.GetOrAdd(GetType(), OwnPhases);

    /// <summary>The frame methods this kind of behaviour gives a body of its own; the loop calls no others.</summary>
    internal FramePhases Phases { get; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (SceneChanges.Set(ref enabled, value)) Refresh();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy: the frame methods run.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool Started { get; private set; }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger volume of this object or of its rigid body.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Another collider is still inside a trigger volume: once every physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>This object's body began to touch another.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>The pointer went down on a collider of this object.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>Every frame while the pointer that went down on this object is held.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>The pointer that went down on this object was released.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>Runs one of this behaviour's own parameterless methods by name after a delay in game-time seconds.</summary>
    public void Invoke(string method, float delaySeconds) => Scheduler.Delay(this, method, delaySeconds);

    /// <summary>
    /// Starts a timed task: a routine that yields <see cref="Wait.Seconds"/> to wait game time or null for one frame.
    /// It ends when the object is destroyed or goes inactive.
    /// </summary>
    public TimedTask StartTask(IEnumerator routine) => Scheduler.Start(this, routine);

    public void StopAllTasks() => Scheduler.StopTasks(this);

    internal static void Registered(Behaviour behaviour) => GameLoop.Register(behaviour);

    internal override void HierarchyActiveChanged(bool active)
    {
        live = active;
        if (active && !awoken)
        {
            awoken = true;
            try { Awake(); } catch (Exception e) { GameLoop.Report(this, nameof(Awake), e); }
        }
        Refresh();
        if (!active) Scheduler.StopTasks(this);
    }

    internal override void Destroyed()
    {
        Refresh();
        GameLoop.NoteDestroyed();
        Scheduler.Forget(this);
        if (!awoken) return;
        try { OnDestroy(); } catch (Exception e) { GameLoop.Report(this, nameof(OnDestroy), e); }
    }

    void Refresh()
    {
        bool run = live && enabled && !IsDestroyed;
        if (run == IsActiveAndEnabled) return;
        IsActiveAndEnabled = run;
        if (run)
        {
            try { OnEnable(); } catch (Exception e) { GameLoop.Report(this, nameof(OnEnable), e); }
            if (!Started) GameLoop.QueueStart(this);
        }
        else
        {
            try { OnDisable(); } catch (Exception e) { GameLoop.Report(this, nameof(OnDisable), e); }
        }
    }

    internal void RunStart()
    {
        if (Started || !IsActiveAndEnabled) return;
        Started = true;
        try { Start(); } catch (Exception e) { GameLoop.Report(this, nameof(Start), e); }
    }

    static FramePhases OwnPhases(Type type)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        bool Overrides(string name) => type.GetMethod(name, Own, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        return (Overrides(nameof(FixedUpdate)) ? FramePhases.FixedUpdate : 0)
            | (Overrides(nameof(Update)) ? FramePhases.Update : 0)
            | (Overrides(nameof(LateUpdate)) ? FramePhases.LateUpdate : 0);
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { GameLoop.Report(this, nameof(FixedUpdate), e); }
    }

    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { GameLoop.Report(this, nameof(Update), e); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { GameLoop.Report(this, nameof(LateUpdate), e); }
    }
}
