/*
 * Runs a named operation on a behaviour found in the loaded scenes. Call splits the target into an
 * optional object name, a behaviour name and an operation, then picks the instance through
 * OnObject or FirstActive and hands it to Operations.Call. Each step that finds nothing ends in a
 * ScriptError saying which part of the target failed.
 */
using Groundworks.Engine;

namespace Groundworks.Scripting.Commands;

/// <summary><c>call TARGET</c>: run a behaviour's parameterless operation, as a button binding or a callback would.</summary>
public static class CallCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("call", "call TARGET",
            "Run an operation: Behaviour.operation on the first active and enabled instance, or ObjectName/Behaviour.operation on that object's.",
            Call),
    ];

    static void Call(ScriptContext context, Arguments args)
    {
        args.Expect(1);
        string target = args.Word(0);
        // For "Panel/Menu.Open" the slash is at 5, the path is "Menu.Open" and its dot is at 4.
        // Without a slash the index is -1, so the path starts at 0 and is the whole target.
        int slash = target.LastIndexOf('/');
        string path = target[(slash + 1)..];
        int dot = path.LastIndexOf('.');
        // Refuses a path with no dot (-1), with no behaviour (".Open") or with no operation
        // ("Menu.").
        if (dot <= 0 || dot == path.Length - 1)
            throw new ScriptError($"'{target}' is not Behaviour.operation or ObjectName/Behaviour.operation");
        string behaviourName = path[..dot], operation = path[(dot + 1)..];

        var behaviour = slash >= 0 ? OnObject(target[..slash], behaviourName) : FirstActive(behaviourName);
        if (!Operations.Call(behaviour, operation))
            throw new ScriptError($"{behaviourName} has no operation '{operation}' without arguments");
    }

    static Behaviour FirstActive(string behaviourName)
    {
        // Remembered only for the error, to tell a behaviour that is switched off from one that is
        // not there.
        Behaviour? inactive = null;
        foreach (var b in SceneSearch.Components<Behaviour>())
        {
            if (b.GetType().Name != behaviourName) continue;
            if (b.IsActiveAndEnabled) return b;
            inactive ??= b;
        }
        throw new ScriptError(inactive is null
            ? $"there is no {behaviourName} in the loaded scenes"
            : $"no {behaviourName} is active (the one on '{inactive.Object.Name}' is disabled or its object hidden)");
    }

    static Behaviour OnObject(string objectName, string behaviourName)
    {
        var found = SceneSearch.BehavioursOn(objectName, behaviourName).FirstOrDefault();
        if (found is not null) return found;
        // The result is dropped: the lookup comes first so that a missing object can be reported
        // before the behaviour is blamed.
        ScriptContext.FindObject(objectName);
        throw new ScriptError($"'{objectName}' has no {behaviourName}");
    }
}
