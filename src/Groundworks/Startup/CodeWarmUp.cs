using System.Reflection;
using System.Runtime.CompilerServices;

namespace Groundworks.Startup;

/// <summary>
/// Compiles the game's code on a background thread while the window opens and the menus play, so
/// that the first level built is not also the first time its hundreds of builders, behaviours and
/// physics routines meet the compiler: that cost a visible stall of some 60 ms in one frame.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Starts the compiling; the task ends when every method is done.</summary>
    public static Task Start()
    {
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            try
            {
                CompileAll();
                done.SetResult();
            }
            catch (Exception e)
            {
                // Only a head start: the code still compiles at its first call, so the game plays on.
                Engine.Log.Warning($"The code warm-up stopped: {e.GetType().Name}: {e.Message}");
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.Lowest,
            Name = "code warm-up",
        };
        thread.Start();
        return done.Task;
    }

    static void CompileAll()
    {
        Assembly[] assemblies = [typeof(Engine.GameLoop).Assembly, typeof(Game.Scenes.GameScenes).Assembly, typeof(CodeWarmUp).Assembly, typeof(Jitter2.World).Assembly];
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Compile(method);
                foreach (var constructor in type.GetConstructors(Declared)) Compile(constructor);
            }
    }

    static void Compile(MethodBase method)
    {
        // Generic methods are compiled per use, and native calls and abstract ones have no body here.
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead stays for its first call, as before.
        }
    }
}
