using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>
/// A hydraulic ram between two pins on parts that turn against each other: the barrel stays its length
/// from the base pin and the rod slides out of it to the end pin, pointed afresh after the frame's moves.
/// </summary>
public sealed class HydraulicRam : Behaviour
{
    /// <summary>The pin the barrel hangs from.</summary>
    public Transform Base = null!;

    /// <summary>The pin the rod's end holds.</summary>
    public Transform End = null!;

    /// <summary>Upright unit cylinders, under unscaled parents.</summary>
    public Transform Barrel = null!, Rod = null!;

    public float BarrelLength = 1.5f;

    public float Thickness = 0.22f;

    protected override void LateUpdate() => Point();

    public void Point()
    {
        var from = Base.Position;
        var to = End.Position;
        var span = to - from;
        float length = span.Length();
        if (length < 1e-4f) return;
        var along = span / length;
        float barrel = MathF.Min(BarrelLength, length);
        CylinderSpan.Place(Barrel, from, from + along * barrel, Thickness);
        // The rod starts inside the barrel, so no gap opens at full stretch.
        CylinderSpan.Place(Rod, from + along * (barrel * 0.5f), to, Thickness * 0.55f);
    }
}
