using System.Numerics;
using Groundworks.Engine;

namespace Groundworks.Game.Machines;

/// <summary>Lays an upright unit cylinder (a rope, a ram's barrel) from one world point to another.</summary>
public static class CylinderSpan
{
    /// <summary>
    /// Puts <paramref name="cylinder"/> between <paramref name="from"/> and <paramref name="to"/>, <paramref name="thickness"/> across;
    /// its parent must be unscaled, as its scale is the span's size. Leaves it where it was when the two points meet.
    /// </summary>
    public static void Place(Transform cylinder, Vector3 from, Vector3 to, float thickness)
    {
        var span = to - from;
        float length = span.Length();
        if (length < 1e-4f) return;
        var along = span / length;
        cylinder.Position = from + span / 2f;
        // Cylinders stand along y: turn y onto the span.
        var axis = Vector3.Cross(Vector3.UnitY, along);
        float sin = axis.Length();
        float cos = Vector3.Dot(Vector3.UnitY, along);
        cylinder.Rotation = sin < 1e-6f
            ? (cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI))
            : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
        cylinder.LocalScale = new Vector3(thickness, length, thickness);
    }
}
