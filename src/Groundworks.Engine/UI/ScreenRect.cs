using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>Where an element is on the screen layer: its centre and size in units, turned by an angle in degrees.</summary>
public readonly record struct ScreenRect(Vector2 Center, Vector2 Size, float Angle = 0f)
{
    public float Left => Center.X - Size.X / 2f;

    public float Right => Center.X + Size.X / 2f;

    public float Bottom => Center.Y - Size.Y / 2f;

    public float Top => Center.Y + Size.Y / 2f;

    public bool Contains(Vector2 point)
    {
        var d = point - Center;
        if (Angle != 0f)
        {
            // Into the rectangle's own axes.
            float a = -Angle * MathF.PI / 180f;
            float c = MathF.Cos(a), s = MathF.Sin(a);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return MathF.Abs(d.X) <= Size.X / 2f && MathF.Abs(d.Y) <= Size.Y / 2f;
    }
}
