using System.Numerics;

namespace Groundworks.Engine.UI;

/// <summary>
/// A small flat picture in its box, in its element's colour: a button's pause, restart, home or gear, a card's lock.
/// Drawn from triangles worked out once a shape, scaled to the box's smaller side and turned with its object,
/// so the cog on a turning button turns. The button it is on still carries its word in a label beside it.
/// </summary>
public sealed class Icon : ScreenElement
{
    static readonly IReadOnlyList<Vector2>[] Shapes = Enum.GetValues<IconShape>().Select(Make).ToArray();

    public IconShape Shape { get; set; }

    /// <summary>The shape at radius 1 about (0, 0), y up, as triangles (three corners each, clockwise), as <see cref="DirectionArrow.Triangles"/> are.</summary>
    public static IReadOnlyList<Vector2> TrianglesOf(IconShape shape) => Shapes[(int)shape];

    public override void Describe(IDictionary<string, object?> into)
    {
        into["icon"] = Shape.ToString();
        base.Describe(into);
    }

    static IReadOnlyList<Vector2> Make(IconShape shape)
    {
        var t = new List<Vector2>();
        switch (shape)
        {
            case IconShape.Play:
                Triangle(t, new(-0.55f, 0.8f), new(0.8f, 0f), new(-0.55f, -0.8f));
                break;
            case IconShape.Pause:
                Box(t, -0.6f, -0.8f, -0.15f, 0.8f);
                Box(t, 0.15f, -0.8f, 0.6f, 0.8f);
                break;
            case IconShape.Next:
                Triangle(t, new(-0.75f, 0.8f), new(0.4f, 0f), new(-0.75f, -0.8f));
                Box(t, 0.45f, -0.8f, 0.75f, 0.8f);
                break;
            case IconShape.Restart:
                // Round anticlockwise, its head at the top right.
                Arc(t, Vector2.Zero, 0.48f, 0.78f, -200f, 55f);
                Triangle(t, Polar(Vector2.Zero, 0.28f, 55f), Polar(Vector2.Zero, 0.98f, 55f), Polar(Vector2.Zero, 0.63f, 105f));
                break;
            case IconShape.Home:
                Triangle(t, new(-0.95f, 0.05f), new(0f, 0.9f), new(0.95f, 0.05f));
                Box(t, -0.65f, -0.85f, -0.15f, 0.06f);
                Box(t, 0.15f, -0.85f, 0.65f, 0.06f);
                Box(t, -0.16f, -0.25f, 0.16f, 0.06f);
                break;
            case IconShape.Settings:
                Arc(t, Vector2.Zero, 0.3f, 0.68f, 0f, 360f);
                for (int i = 0; i < 8; i++) Tooth(t, i * 45f, 0.6f, 0.95f, 0.16f);
                break;
            case IconShape.SoundOn:
                Speaker(t);
                Arc(t, new(0.05f, 0f), 0.3f, 0.44f, -50f, 50f);
                Arc(t, new(0.05f, 0f), 0.6f, 0.74f, -50f, 50f);
                break;
            case IconShape.SoundOff:
                Speaker(t);
                Bar(t, new(0.5f, 0f), 45f, 0.42f, 0.08f);
                Bar(t, new(0.5f, 0f), -45f, 0.42f, 0.08f);
                break;
            case IconShape.Lock:
                Arc(t, new(0f, 0.15f), 0.3f, 0.5f, 0f, 180f);
                Box(t, -0.5f, -0.1f, -0.3f, 0.16f);
                Box(t, 0.3f, -0.1f, 0.5f, 0.16f);
                Box(t, -0.7f, -0.9f, 0.7f, -0.1f);
                break;
        }
        return t;
    }

    static void Speaker(List<Vector2> t)
    {
        Box(t, -0.85f, -0.3f, -0.45f, 0.3f);
        Quad(t, new(-0.45f, 0.3f), new(0.05f, 0.75f), new(0.05f, -0.75f), new(-0.45f, -0.3f));
    }

    /// <summary>A triangle with its corners put clockwise, whatever order they are given in.</summary>
    static void Triangle(List<Vector2> t, Vector2 a, Vector2 b, Vector2 c)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        t.Add(a);
        if (cross > 0f) (b, c) = (c, b);
        t.Add(b);
        t.Add(c);
    }

    /// <summary>A four-cornered piece, its corners in order round it.</summary>
    static void Quad(List<Vector2> t, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Triangle(t, a, b, c);
        Triangle(t, a, c, d);
    }

    static void Box(List<Vector2> t, float left, float bottom, float right, float top) =>
        Quad(t, new(left, bottom), new(left, top), new(right, top), new(right, bottom));

    /// <summary>A bar of half length <paramref name="half"/> and half width <paramref name="halfWidth"/> about its centre, turned <paramref name="degrees"/>.</summary>
    static void Bar(List<Vector2> t, Vector2 centre, float degrees, float half, float halfWidth)
    {
        var along = Polar(Vector2.Zero, 1f, degrees);
        var across = new Vector2(-along.Y, along.X);
        Quad(t, centre - along * half - across * halfWidth, centre - along * half + across * halfWidth, centre + along * half + across * halfWidth, centre + along * half - across * halfWidth);
    }

    static void Tooth(List<Vector2> t, float degrees, float from, float to, float halfWidth)
    {
        var along = Polar(Vector2.Zero, 1f, degrees);
        Bar(t, along * (from + to) / 2f, degrees, (to - from) / 2f, halfWidth);
    }

    /// <summary>A band between two radii from one angle to another (degrees anticlockwise from the right), in steps of about 15 degrees.</summary>
    static void Arc(List<Vector2> t, Vector2 centre, float inner, float outer, float from, float to)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling((to - from) / 15f));
        for (int i = 0; i < steps; i++)
        {
            float a = from + (to - from) * i / steps, b = from + (to - from) * (i + 1) / steps;
            Quad(t, Polar(centre, inner, a), Polar(centre, outer, a), Polar(centre, outer, b), Polar(centre, inner, b));
        }
    }

    static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return centre + new Vector2(cos, sin) * radius;
    }
}
