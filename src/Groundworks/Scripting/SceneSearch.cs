using Groundworks.Engine;

namespace Groundworks.Scripting;

/// <summary>Looks through every object of the loaded scenes, in creation order, for the components a command needs.</summary>
public static class SceneSearch
{
    public static IEnumerable<T> Components<T>() where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var o in scene.Objects.ToArray())
                foreach (var c in o.Components)
                    if (c is T match) yield return match;
    }

    /// <summary>The behaviours on objects of that name whose class has that name, those on active objects first.</summary>
    public static IEnumerable<Behaviour> BehavioursOn(string objectName, string behaviourName) =>
        SceneManager.FindAll(objectName)
            .SelectMany(o => o.Components.OfType<Behaviour>().Where(b => b.GetType().Name == behaviourName))
            .OrderBy(b => b.Object.ActiveInHierarchy ? 0 : 1);
}
