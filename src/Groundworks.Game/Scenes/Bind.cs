using Groundworks.Engine;

namespace Groundworks.Game.Scenes;

/// <summary>
/// Button bindings as the scene builders make them: name the operation with <c>nameof</c>, and a
/// binding to an operation the behaviour lacks stops the scene from being built at all.
/// </summary>
public static class Bind
{
    public static Operation To(Behaviour target, string operation) =>
        Operations.Has(target, operation)
            ? new Operation(target, operation)
            : throw new InvalidOperationException($"{target.GetType().Name} on \"{target.Object.Name}\" has no operation '{operation}' to bind a button to.");
}
