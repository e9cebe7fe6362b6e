using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>The icons' pictures: whole triangles, each wound the way the window fills, none reaching out of the icon's box.</summary>
public sealed class IconTests
{
    public static TheoryData<IconShape> Shapes => [.. Enum.GetValues<IconShape>()];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_icon_is_whole_clockwise_triangles_inside_its_box(IconShape shape)
    {
        var corners = Icon.TrianglesOf(shape);

        Assert.NotEmpty(corners);
        Assert.Equal(0, corners.Count % 3);
        Assert.All(corners, c => Assert.True(MathF.Abs(c.X) <= 1f && MathF.Abs(c.Y) <= 1f, $"{shape}: a corner at {c} is outside the box"));
        for (int i = 0; i < corners.Count; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // Anticlockwise (or flat) would draw nothing in the window.
            Assert.True(cross < 0f, $"{shape}: triangle {i / 3} ({a}, {b}, {c}) is not clockwise");
        }
    }

    [Fact]
    public void Each_icon_is_a_picture_of_its_own()
    {
        var pictures = Enum.GetValues<IconShape>().Select(s => string.Join(";", Icon.TrianglesOf(s))).ToList();

        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
