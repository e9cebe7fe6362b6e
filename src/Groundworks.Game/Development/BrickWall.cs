using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>A wall of bricks held in place as kinematic bodies until it collapses: then every brick is handed to physics.</summary>
public sealed class BrickWall : Behaviour, IDumpable
{
    public bool IsCollapsed { get; private set; }

    /// <summary>Operation: every brick becomes a dynamic body, first to last.</summary>
    public void Collapse()
    {
        if (IsCollapsed) return;
        IsCollapsed = true;
        foreach (var brick in Transform.Children)
            if (brick.Object.GetComponent<Rigidbody>() is { } body) body.IsKinematic = false;
        Log.Debug($"{Object.Name} collapses");
    }

    public void Describe(IDictionary<string, object?> into) => into["collapsed"] = IsCollapsed;
}
