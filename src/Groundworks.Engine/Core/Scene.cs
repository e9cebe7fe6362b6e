namespace Groundworks.Engine;

/// <summary>A loaded scene: its name, its build index and the objects in it, in creation order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the scene catalog; -1 for the scene of persistent objects.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene's builder runs: components are told they are live only afterwards.</summary>
    public bool IsBuilding { get; internal set; }

    public IReadOnlyList<SceneObject> Objects => objects;

    public IEnumerable<SceneObject> Roots => objects.Where(o => o.Parent is null);

    internal void Add(SceneObject o) => objects.Add(o);

    internal void Remove(SceneObject o) => objects.Remove(o);

    public override string ToString() => Name;
}
