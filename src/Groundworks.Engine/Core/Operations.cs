using System.Collections.Concurrent;
using System.Reflection;

namespace Groundworks.Engine;

/// <summary>
/// Calls a behaviour's public parameterless operation by name: button bindings, tween
/// completion callbacks and delayed calls all go through here.
/// </summary>
public static class Operations
{
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    /// <summary>The public parameterless instance method of that name, or null.</summary>
    public static MethodInfo? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes));

    public static bool Has(Behaviour target, string name) => Find(target.GetType(), name) is not null;

    /// <summary>Runs the operation; false when the behaviour has no such method. Exceptions go to the error log.</summary>
    public static bool Call(Behaviour target, string name)
    {
        var method = Find(target.GetType(), name);
        if (method is null) return false;
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            GameLoop.Report(target, name, e.InnerException);
        }
        return true;
    }

    /// <summary>Runs the operation on every behaviour of the object that has it; the number that did.</summary>
    public static int SendMessage(SceneObject target, string name)
    {
        int called = 0;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed && Call(b, name)) called++;
            if (components.Count <= i) break;
        }
        return called;
    }
}
