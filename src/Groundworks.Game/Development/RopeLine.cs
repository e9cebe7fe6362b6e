using System.Numerics;
using Groundworks.Engine;
using Groundworks.Game.Machines;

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
        CylinderSpan.Place(Transform, from, To.TransformPoint(EndOffset), Thickness);
    }
}
