namespace Groundworks.Engine;

/// <summary>Anything attached to a <see cref="SceneObject"/>: behaviours, renderers, colliders, UI parts.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => Object.Transform;

    public bool IsAttached => owner is not null;

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal void Attach(SceneObject target) => owner = target;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    bool live;

    /// <summary>
    /// Tells the component whether its object is active in the hierarchy. Idempotent; while the
    /// object's scene is being built nothing is told, and the finished build tells every component at once.
    /// </summary>
    internal void NotifyHierarchy(bool active)
    {
        if (active && Object.Scene.IsBuilding) return;
        if (live == active) return;
        live = active;
        HierarchyActiveChanged(active);
    }

    /// <summary>Called when the component's object changes between active and inactive in the hierarchy.</summary>
    internal virtual void HierarchyActiveChanged(bool active) { }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    internal virtual void Destroyed() { }
}
