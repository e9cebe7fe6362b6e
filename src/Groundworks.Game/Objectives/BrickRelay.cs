using Groundworks.Engine;

namespace Groundworks.Game.Objectives;

/// <summary>
/// On each brick: a brick is a body of its own, so its wall would hear nothing of a hit on it.
/// The relay passes the collision up to the wall's script; the wall is busy from the first one on,
/// so a ball touching several bricks in one step counts once.
/// </summary>
public sealed class BrickRelay : Behaviour
{
    protected override void OnCollisionEnter(Collision collision) =>
        Object.Parent?.GetComponent<BrickBrokenScript>()?.Hear(collision.Rigidbody);
}
