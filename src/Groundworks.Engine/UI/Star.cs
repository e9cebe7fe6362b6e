using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// A flat five-pointed star in its box: filled in its colour when earned, or in <see cref="EmptyColor"/>
/// as the slot of one not earned. Each point is two facets, the second a shade darker, as the low-poly UI draws.
/// </summary>
public sealed class Star : ScreenElement
{
    /// <summary>How far the inner corners sit from the centre, as a share of the points'.</summary>
    public const float InnerShare = 0.45f;

    /// <summary>The second facet of each point, as a share of the first's brightness.</summary>
    public const float ShadeShare = 0.82f;

    /// <summary>The ten corners of a star of radius 1 about (0, 0), y up, the first point straight up, going clockwise.</summary>
    public static IReadOnlyList<Vector2> Corners { get; } = MakeCorners();

    public bool Filled { get; set; } = true;

    public Color EmptyColor { get; set; } = new(0.26f, 0.3f, 0.36f);

    /// <summary>The colour it is drawn in now.</summary>
    public Color Face => Filled ? Color : EmptyColor;

    public override void Describe(IDictionary<string, object?> into)
    {
        into["filled"] = Filled;
        base.Describe(into);
    }

    static Vector2[] MakeCorners()
    {
        var corners = new Vector2[10];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI / 2f - i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? 1f : InnerShare;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return corners;
    }
}
