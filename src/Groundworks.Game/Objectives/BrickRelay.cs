using Groundworks.Engine;

namespace Groundworks.Game.Objectives;

/// <summary>
/// On each brick: a brick is a body of its own, so its wall would hear nothing of a hit on it. The
/// relay passes up what touches the wall from outside; a wall that has come down knocking against
/// itself and the ground is not touched by anything. The wall is busy from the first collision on,
/// so a ball touching several bricks in one step counts once.
/// </summary>
public sealed class BrickRelay : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody;
        if (other is null || other.Object.Parent == Object.Parent) return;
        Object.Parent?.GetComponent<BrickBrokenScript>()?.Hear(other);
    }
}
