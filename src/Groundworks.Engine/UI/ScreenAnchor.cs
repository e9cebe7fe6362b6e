using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>
/// Keeps an element and everything under it at the same distance from the sides of the window it
/// names, whatever the window's shape, so corner controls stay in their corners. The shift is
/// applied where the layer is drawn and hit, never to the transform, so game code and tweens see
/// the layout's own numbers.
/// </summary>
public sealed class ScreenAnchor : Component
{
    public ScreenEdge Edge { get; set; }

    /// <summary>The shift of the nearest anchor on the object or above it; none without one.</summary>
    public static Vector2 OffsetFor(SceneObject o) => Shift(NearestTo(o));

    /// <summary>The anchor on the object or nearest above it, or null.</summary>
    internal static ScreenAnchor? NearestTo(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            var anchor = p.GetComponent<ScreenAnchor>();
            if (anchor is not null) return anchor;
        }
        return null;
    }

    internal static Vector2 Shift(ScreenAnchor? anchor) => anchor is null ? Vector2.Zero : ScreenUnits.EdgeOffset(anchor.Edge);
}
