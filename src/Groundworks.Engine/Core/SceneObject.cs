using System.Numerics;

namespace Groundworks.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a transform, and the components attached to it.
/// New objects join the scene being built (or, outside a build, the active scene).
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    bool activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.Scene ?? SceneManager.SceneForNewObjects;
        Scene.Add(this);
        if (parent is not null) Transform.SetParent(parent.Transform);
        else RefreshActiveInHierarchy();
    }

    public SceneObject(string name, SceneObject? parent, Vector3 localPosition) : this(name, parent)
    {
        Transform.LocalPosition = localPosition;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    public Transform Transform { get; }

    public Scene Scene { get; private set; }

    public SceneObject? Parent => Transform.Parent?.Object;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Attaches a component built by the caller, so its fields can be set first (scene wiring).</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException($"{typeof(T).Name} is already attached to an object.");
        component.Attach(this);
        components.Add(component);
        SceneChanges.Note();
        if (component is Behaviour behaviour) Behaviour.Registered(behaviour);
        if (ActiveInHierarchy) component.NotifyHierarchy(true);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first component of that type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.Object.CollectInChildren(results, includeInactive);
    }

    /// <summary>Runs a parameterless operation by name on every behaviour of this object that has it.</summary>
    public void SendMessage(string operation) => Operations.SendMessage(this, operation);

    /// <summary>
    /// The object of that name in the loaded scenes: the first active one, else the first inactive one; null if none.
    /// </summary>
    public static SceneObject? Find(string name) => SceneManager.Find(name);

    /// <summary>The first active object with that tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => SceneManager.FindWithTag(tag);

    /// <summary>Removes an object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject target) => SceneManager.Destroy(target);

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component target) => SceneManager.Destroy(target);

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target) => SceneManager.MakePersistent(target);

    public override string ToString() => Name;

    internal void ParentChanged()
    {
        var scene = Parent?.Scene ?? Scene;
        if (scene != Scene) MoveToScene(scene);
        RefreshActiveInHierarchy();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene.Remove(this);
        Scene = scene;
        scene.Add(this);
        foreach (var child in Transform.Children) child.Object.MoveToScene(scene);
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        // Every disable notification of the subtree goes out before any destroy notification.
        GoInactiveForDestroy();
        FinishDestroy();
    }

    void GoInactiveForDestroy()
    {
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            SceneChanges.Note();
            foreach (var c in components.ToArray()) c.NotifyHierarchy(false);
        }
        foreach (var child in Transform.Children) child.Object.GoInactiveForDestroy();
    }

    void FinishDestroy()
    {
        IsDestroyed = true;
        foreach (var c in components.ToArray()) DestroyComponent(c);
        foreach (var child in Transform.Children) child.Object.FinishDestroy();
        Scene.Remove(this);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (ActiveInHierarchy) c.NotifyHierarchy(false);
        c.IsDestroyed = true;
        c.Destroyed();
        components.Remove(c);
        SceneChanges.Note();
    }

    /// <summary>Tells every component of this object and its active children that they are live (end of a scene build).</summary>
    internal void NotifyBuilt()
    {
        if (!ActiveInHierarchy) return;
        foreach (var c in components.ToArray()) c.NotifyHierarchy(true);
        foreach (var child in Transform.Children.ToArray()) child.Object.NotifyBuilt();
    }

    void RefreshActiveInHierarchy()
    {
        bool now = !IsDestroyed && activeSelf && (Parent?.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        SceneChanges.Note();
        // Copies: a notification may add components or children. Pooled, since play shows and hides objects every second.
        using (var own = new ListSnapshot<Component>(components))
            for (int i = 0; i < own.Count; i++) own[i].NotifyHierarchy(now);
        using var children = new ListSnapshot<Transform>(Transform.Children);
        for (int i = 0; i < children.Count; i++) children[i].Object.RefreshActiveInHierarchy();
    }
}
