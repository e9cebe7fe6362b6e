using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>A ball on a rope, held drawn back until it is let go; a wall it hits collapses.</summary>
public sealed class WreckingBall : Behaviour
{
    Vector3 velocity;
    Vector3 spin;

    /// <summary>Operation: lets the held ball swing.</summary>
    public void Swing()
    {
        if (GetComponent<Rigidbody>() is { IsKinematic: true } body) body.IsKinematic = false;
    }

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is not { } body) return;
        velocity = body.Velocity;
        spin = body.AngularVelocity;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var wall = collision.Rigidbody?.Object.Parent?.GetComponent<BrickWall>();
        if (wall is null || wall.IsCollapsed) return;
        Log.Debug($"{Object.Name} hits {wall.Object.Name}");
        wall.Collapse();
        // The bricks stood as kinematic bodies, which no ball can move: the step bounced it off them.
        // Now that they are loose the ball carries on with the swing it had, and goes through them.
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        }
    }
}
