using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>
/// A flat arrow in its box, turned <see cref="Angle"/> degrees clockwise from straight up: a compass
/// needle the HUD points with. It keeps its shape whatever the box's proportions.
/// </summary>
public sealed class DirectionArrow : ScreenElement
{
    /// <summary>Degrees clockwise from straight up.</summary>
    public float Angle { get; set; }

    /// <summary>
    /// The arrow of radius 1 about (0, 0), y up and pointing up, as triangles (three corners each,
    /// clockwise): the head, then the shaft in two halves.
    /// </summary>
    public static IReadOnlyList<Vector2> Triangles { get; } =
    [
        new(0f, 1f), new(0.72f, 0.05f), new(-0.72f, 0.05f),
        new(-0.26f, 0.06f), new(0.26f, 0.06f), new(0.26f, -0.95f),
        new(-0.26f, 0.06f), new(0.26f, -0.95f), new(-0.26f, -0.95f),
    ];

    public override void Describe(IDictionary<string, object?> into)
    {
        into["angle"] = Angle;
        base.Describe(into);
    }
}
