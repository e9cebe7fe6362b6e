using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// Keeps a flat mark on whatever fixed surface lies under a crane's hook (the yard, a load, the
/// dumper), so the player sees where the hook would come down, whichever way the view looks.
/// </summary>
public sealed class GroundMark : Behaviour
{
    // Clear of a pad's own top, which may stand a little above its collider.
    const float Lift = 0.15f;
    const float Depth = 80f;

    /// <summary>What the mark lies under.</summary>
    public SceneObject Above = null!;

    protected override void LateUpdate()
    {
        var from = Above.Transform.Position;
        if (Physics.RaycastStatic(from, -Vector3.UnitY, Depth, out var hit)) Transform.Position = hit.Point + Vector3.UnitY * Lift;
    }
}
