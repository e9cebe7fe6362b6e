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

    // A call through reflection allocates, and most operations run only a few times in a run, never
    // past the runtime's first calls: each is called through a delegate made once instead.
    static readonly ConcurrentDictionary<MethodInfo, Action<Behaviour>> Invokers = new();
    static readonly MethodInfo OpenCall = typeof(Operations).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Runs the operation; false when the behaviour has no such method. Exceptions go to the error log.</summary>
    public static bool Call(Behaviour target, string name)
    {
        var method = Find(target.GetType(), name);
        if (method is null) return false;
        var invoke = Invokers.GetOrAdd(method, static m => (Action<Behaviour>)OpenCall.MakeGenericMethod(m.DeclaringType!).Invoke(null, [m])!);
        try
        {
            invoke(target);
        }
        catch (Exception e)
        {
            GameLoop.Report(target, name, e);
        }
        return true;
    }

    static Action<Behaviour> Open<T>(MethodInfo method) where T : class
    {
        if (method.ReturnType != typeof(void)) return behaviour => method.Invoke(behaviour, null);
        var call = method.CreateDelegate<Action<T>>();
        return behaviour => call((T)(object)behaviour);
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
