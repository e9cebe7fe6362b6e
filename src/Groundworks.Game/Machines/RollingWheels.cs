using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// Turns the wheels of something moved from outside (a kinematic car on its loop) by the ground it
/// covers along its heading each frame, so they roll at its speed and back up when it does.
/// </summary>
public sealed class RollingWheels : Behaviour
{
    /// <summary>The wheels, each on its axle across the vehicle (the parent's x); their place at build is their rest.</summary>
    public Transform[] Wheels = [];

    public float Radius = 0.35f;

    Quaternion[] rest = [];
    Vector3 last;
    float turn;

    protected override void Start()
    {
        rest = new Quaternion[Wheels.Length];
        for (int i = 0; i < Wheels.Length; i++) rest[i] = Wheels[i].LocalRotation;
        last = Transform.Position;
    }

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        float ahead = Vector3.Dot(now - last, Transform.Forward);
        last = now;
        if (ahead == 0f) return;
        // Wrapped, so a long drive keeps its precision.
        turn = (turn + ahead / Radius) % (2f * MathF.PI);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turn);
        for (int i = 0; i < Wheels.Length; i++) Wheels[i].LocalRotation = spin * rest[i];
    }
}
