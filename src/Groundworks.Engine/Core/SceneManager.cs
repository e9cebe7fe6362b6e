namespace Groundworks.Engine;

/// <summary>
/// The scene catalog and scene loading. One game scene is loaded at a time, beside a scene
/// of persistent objects that survive every load. A load "at once" happens at the end of
/// the current frame; a background load completes at the start of a later frame.
/// </summary>
public static class SceneManager
{
    static readonly List<SceneDefinition> Catalog = new();
    static readonly List<SceneObject> DestroyQueue = new();
    static readonly List<Component> ComponentDestroyQueue = new();
    static Scene persistent = new("DontDestroyOnLoad", -1);
    static Scene active = new("(empty)", -1);
    static Scene? building;
    static (SceneDefinition Scene, int Index)? loadAtEndOfFrame;
    static SceneLoad? backgroundLoad;

    public static Scene ActiveScene => active;

    public static Scene PersistentScene => persistent;

    /// <summary>The scenes of the game, in build-index order.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes => Catalog;

    /// <summary>Raised after a scene has been built and its components told they are live.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised before the objects of the scene being replaced are destroyed.</summary>
    public static event Action<Scene>? SceneUnloading;

    internal static Scene SceneForNewObjects => building ?? active;

    /// <summary>Adds a scene to the catalog; its build index is its position.</summary>
    public static int Register(SceneDefinition scene)
    {
        int existing = Catalog.FindIndex(s => s.Name == scene.Name);
        if (existing >= 0)
        {
            Catalog[existing] = scene;
            return existing;
        }
        Catalog.Add(scene);
        return Catalog.Count - 1;
    }

    public static int IndexOf(string name) => Catalog.FindIndex(s => s.Name == name);

    public static void LoadScene(string name) => LoadAtEndOfFrame(Resolve(name));

    public static void LoadScene(int buildIndex) => LoadAtEndOfFrame(Resolve(buildIndex));

    public static SceneLoad? LoadSceneAsync(string name) => StartBackground(Resolve(name));

    public static SceneLoad? LoadSceneAsync(int buildIndex) => StartBackground(Resolve(buildIndex));

    /// <summary>Builds a scene right now, outside the frame loop (start-up, the runner, tests).</summary>
    public static void LoadImmediately(string name)
    {
        var target = Resolve(name) ?? throw new ArgumentException($"There is no scene called '{name}'.");
        Load(target.Scene, target.Index);
    }

    public static SceneObject? Find(string name)
    {
        SceneObject? inactive = null;
        return FindIn(active, name, ref inactive) ?? FindIn(persistent, name, ref inactive) ?? inactive;
    }

    /// <summary>The first active object with that tag, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        return FirstWithTag(active, tag) ?? FirstWithTag(persistent, tag);
    }

    static SceneObject? FirstWithTag(Scene scene, string tag)
    {
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].ActiveInHierarchy && objects[i].Tag == tag) return objects[i];
        return null;
    }

    /// <summary>Every object with that name, active or not, in the loaded scenes.</summary>
    public static IEnumerable<SceneObject> FindAll(string name)
    {
        foreach (var scene in LoadedScenes())
            foreach (var o in scene.Objects.ToArray())
                if (o.Name == name) yield return o;
    }

    /// <summary>The loaded game scene and the persistent one.</summary>
    public static IEnumerable<Scene> LoadedScenes()
    {
        yield return active;
        yield return persistent;
    }

    internal static void Destroy(SceneObject target)
    {
        if (!target.IsDestroyed && !DestroyQueue.Contains(target)) DestroyQueue.Add(target);
    }

    internal static void Destroy(Component target)
    {
        if (!target.IsDestroyed && !ComponentDestroyQueue.Contains(target)) ComponentDestroyQueue.Add(target);
    }

    internal static void MakePersistent(SceneObject target)
    {
        if (target.Parent is not null)
        {
            Log.Warning($"'{target.Name}' is not a root object and cannot outlive its scene.");
            return;
        }
        if (target.Scene != persistent) target.MoveToScene(persistent);
    }

    /// <summary>Completes a background load requested on an earlier frame.</summary>
    internal static void CompleteBackgroundLoad()
    {
        if (backgroundLoad is null || backgroundLoad.RequestedOnFrame >= GameTime.FrameCount) return;
        var load = backgroundLoad;
        backgroundLoad = null;
        Load(load.Scene, load.BuildIndex);
        load.IsDone = true;
    }

    /// <summary>End of frame: destroy what was marked, then perform a load requested this frame.</summary>
    internal static void EndOfFrame()
    {
        FlushDestroyed();
        if (loadAtEndOfFrame is { } next)
        {
            loadAtEndOfFrame = null;
            Load(next.Scene, next.Index);
        }
    }

    internal static void Reset()
    {
        foreach (var scene in new[] { active, persistent })
            foreach (var o in scene.Objects.ToArray())
                if (o.Parent is null) o.MarkDestroyed();
        DestroyQueue.Clear();
        ComponentDestroyQueue.Clear();
        active = new Scene("(empty)", -1);
        persistent = new Scene("DontDestroyOnLoad", -1);
        building = null;
        loadAtEndOfFrame = null;
        backgroundLoad = null;
        Catalog.Clear();
        SceneLoaded = null;
        SceneUnloading = null;
    }

    static void FlushDestroyed()
    {
        while (DestroyQueue.Count > 0 || ComponentDestroyQueue.Count > 0)
        {
            var objects = DestroyQueue.ToArray();
            var components = ComponentDestroyQueue.ToArray();
            DestroyQueue.Clear();
            ComponentDestroyQueue.Clear();
            foreach (var c in components)
                if (!c.IsDestroyed) c.Object.DestroyComponent(c);
            foreach (var o in objects)
            {
                if (o.IsDestroyed) continue;
                o.Transform.SetParent(null);
                o.MarkDestroyed();
            }
        }
    }

    static void Load(SceneDefinition definition, int index)
    {
        var old = active;
        SceneUnloading?.Invoke(old);
        foreach (var o in old.Objects.ToArray())
            if (o.Parent is null) o.MarkDestroyed();

        // A scene's physics starts on a whole step, as a script's does, whatever part of one the window's last frames left over.
        GameLoop.StartFixedStepsAfresh();
        var scene = new Scene(definition.Name, index) { IsBuilding = true };
        active = scene;
        building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Building the scene '{definition.Name}' failed: {e}");
        }
        finally
        {
            building = null;
            scene.IsBuilding = false;
        }
        foreach (var o in scene.Objects.ToArray())
            if (o.Parent is null && !o.IsDestroyed) o.NotifyBuilt();
        FlushDestroyed();
        Log.Debug($"Scene '{definition.Name}' loaded.");
        SceneLoaded?.Invoke(scene);
    }

    static (SceneDefinition Scene, int Index)? Resolve(string name)
    {
        int i = IndexOf(name);
        if (i >= 0) return (Catalog[i], i);
        Log.Error($"There is no scene called '{name}'.");
        return null;
    }

    static (SceneDefinition Scene, int Index)? Resolve(int index)
    {
        if (index >= 0 && index < Catalog.Count) return (Catalog[index], index);
        Log.Error($"There is no scene with build index {index}.");
        return null;
    }

    static void LoadAtEndOfFrame((SceneDefinition, int)? target)
    {
        if (target is not null) loadAtEndOfFrame = target;
    }

    static SceneLoad? StartBackground((SceneDefinition Scene, int Index)? target)
    {
        if (target is null) return null;
        backgroundLoad = new SceneLoad(target.Value.Scene, target.Value.Index, GameTime.FrameCount);
        return backgroundLoad;
    }

    /// <summary>The first active object of that name in the scene; remembers the first inactive one.</summary>
    static SceneObject? FindIn(Scene scene, string name, ref SceneObject? firstInactive)
    {
        // By index: a foreach over the read-only list makes an enumerator, and behaviours look objects up every frame.
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name != name) continue;
            if (o.ActiveInHierarchy) return o;
            firstInactive ??= o;
        }
        return null;
    }
}
