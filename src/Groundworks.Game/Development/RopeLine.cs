using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Development;

/// <summary>Stretches its object (a thin cylinder) between a start and a moving end: a rope seen from outside.</summary>
public sealed class RopeLine : Behaviour
{
    /// <summary>The fixed start in the world, used while <see cref="StartAt"/> is null.</summary>
    public Vector3 From { get; set; }

    /// <summary>A moving start (a crane's boom tip); null keeps <see cref="From"/>.</summary>
    public Transform? StartAt { get; set; }

    public Transform? To { get; set; }

    /// <summary>Where on <see cref="To"/> the rope ends, in its coordinates.</summary>
    public Vector3 EndOffset { get; set; }

    public float Thickness { get; set; } = 0.08f;

    protected override void LateUpdate()
    {
        if (To is null) return;
        var from = StartAt?.Position ?? From;
        var span = To.TransformPoint(EndOffset) - from;
        float length = span.Length();
        if (length < 1e-4f) return;
        Transform.Position = from + span / 2f;
        // Cylinders stand along y: turn y onto the rope.
        var axis = Vector3.Cross(Vector3.UnitY, span / length);
        float sin = axis.Length();
        float cos = Vector3.Dot(Vector3.UnitY, span / length);
        Transform.Rotation = sin < 1e-6f
            ? (cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
        Transform.LocalScale = new Vector3(Thickness, length, Thickness);
    }
}
