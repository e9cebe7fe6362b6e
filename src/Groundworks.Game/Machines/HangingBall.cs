using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// While its body is held kinematic (a demolition crane's drive), a part of the wrecking ball hangs
/// still straight below the boom's tip, so it rides the slew back to the middle and leaves the wall it
/// hit, and swings from there when it is let go.
/// </summary>
public sealed class HangingBall : Behaviour
{
    Rigidbody? body;

    /// <summary>The boom's tip the ball hangs from.</summary>
    public Transform Tip { get; set; } = null!;

    /// <summary>How far below the tip this part hangs.</summary>
    public float Drop { get; set; }

    protected override void Start() => body = GetComponent<Rigidbody>();

    protected override void Update()
    {
        if (body is not { IsKinematic: true }) return;
        Transform.Position = Tip.Position - new Vector3(0f, Drop, 0f);
        Transform.Rotation = Quaternion.Identity;
    }
}
