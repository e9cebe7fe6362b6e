/*
 * Checks how the UI layer's units relate to window pixels and how anchored elements move as the
 * window changes shape. Each test sets the static Screen size first, because ScreenUnits takes its
 * width, height and pixel band from it, and then compares conversions or element bounds with
 * worked numbers. The layout tests build panels through Layer and read the result through the
 * Bounds helper, which gives the place on screen after anchoring, while the transform keeps the
 * authored position. Dispose puts the default size back after each case.
 */
using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>
/// The screen layer shows at least 6.4 × 6 units at any window shape, scaled to the smaller side;
/// anchored elements keep their distance to their edges.
/// </summary>
public sealed class ScreenUnitsTests : EngineTest, IDisposable
{
    /// <summary>
    /// Screen is static, so a size set here would outlive the test. xUnit makes a new instance for
    /// each case and disposes it afterwards, so the next case starts from the default size.
    /// </summary>
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>
    /// Units have their origin in the middle with y up, pixels theirs in the top left corner with y
    /// down. At 1280 × 720 the 6 units of height give 120 pixels a unit, so (-5.3333, -3) lands at
    /// 640 - 640 = 0 across and 360 + 360 = 720 down.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 640f, 360f)]
    [InlineData(1280, 720, 0f, 3f, 640f, 0f)]
    [InlineData(1280, 720, -5.3333f, -3f, 0f, 720f)]
    [InlineData(1920, 1080, 1f, 1f, 1140f, 360f)]
    // Square: 6.4 units across, so 156.25 pixels a unit.
    [InlineData(1000, 1000, 3f, 0f, 968.75f, 500f)]
    // Tall: 6.4 units across, 46.875 pixels a unit.
    [InlineData(300, 700, 3f, 3f, 290.625f, 209.375f)]
    // Taller still: 15 units tall in a band 703 pixels high.
    [InlineData(300, 1500, 3f, 7f, 290.625f, 421.875f)]
    // Very wide: a band 21.3 units across, 120 pixels a unit.
    [InlineData(3840, 720, 10f, 0f, 3120f, 360f)]
    public void Units_map_to_pixels_from_the_top_left(int width, int height, float x, float y, float px, float py)
    {
        Screen.SetSize(width, height);

        var pixels = ScreenUnits.ToPixels(new Vector2(x, y));

        Assert.Equal(px, pixels.X, 0.01f);
        Assert.Equal(py, pixels.Y, 0.01f);
        // The way back must undo the way there, including the band's offset, to within a
        // ten-thousandth of a unit.
        Assert.Equal(new Vector2(x, y), ScreenUnits.ToUnits(pixels), new Vector2Comparer(1e-4f));
    }

    /// <summary>
    /// The smaller side sets the scale and the longer one is capped. At 300 × 1500 a unit is 300 /
    /// 6.4 = 46.875 pixels, which would make the layer 32 units tall, but it stops at 15. At 5000 ×
    /// 500 it would be 60 units wide and stops at 21.333.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 10.667f, 6f)]
    [InlineData(640, 480, 8f, 6f)]
    [InlineData(800, 800, 6.4f, 6.4f)]
    [InlineData(720, 1280, 6.4f, 11.378f)]
    [InlineData(300, 700, 6.4f, 14.933f)]
    [InlineData(300, 1500, 6.4f, 15f)]
    [InlineData(2560, 1080, 14.222f, 6f)]
    [InlineData(5000, 500, 21.333f, 6f)]
    public void The_layer_is_at_least_four_by_three_and_fills_the_window_up_to_its_band(int width, int height, float units, float unitsHigh)
    {
        Screen.SetSize(width, height);

        Assert.Equal(units, ScreenUnits.Width, 0.01f);
        Assert.Equal(unitsHigh, ScreenUnits.Height, 0.01f);
        var (topLeft, size) = ScreenUnits.PixelArea;
        // The band touches two opposite sides of the window and is centred in it.
        Assert.True(topLeft.X < 0.01f || topLeft.Y < 0.01f);
        // Equal margins on both sides add up to the window: at 300 × 1500 the band is 703.125
        // pixels high with 398.44 above and below it.
        Assert.Equal(new Vector2(width, height), topLeft * 2f + size, new Vector2Comparer(0.01f));
        // Outside the band nothing of the layer is hit.
        Assert.True(ScreenUnits.Covers(new Vector2(units / 2f, unitsHigh / 2f) * 0.99f));
        // A tenth of a unit above the top edge is already outside, whether that point lies in the
        // margin or beyond the window itself.
        Assert.False(ScreenUnits.Covers(new Vector2(0f, unitsHigh / 2f + 0.1f)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 720)]
    [InlineData(960, 720)]
    [InlineData(720, 1280)]
    [InlineData(300, 700)]
    public void Elements_anchored_to_a_side_keep_their_distance_to_it(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Layer.Canvas();
        var left = Layer.Panel(canvas, new Vector2(-4.8f, 2.5f), new Vector2(0.8f, 0.8f));
        left.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        var right = Layer.Panel(canvas, new Vector2(4.8f, 2.5f), new Vector2(0.8f, 0.8f));
        right.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        // The child has no anchor of its own. It has to move with its anchored parent, or a label
        // would drift off its button.
        var child = Layer.Panel(right, new Vector2(0f, -1f), new Vector2(0.5f, 0.5f));
        var middle = Layer.Panel(canvas, Vector2.Zero, new Vector2(1f, 1f));

        // At 960 × 720 the layer is 8 units wide, so half is 4 and the right panel's centre
        // belongs at 4 - 0.533 = 3.467, not at the 4.8 it was laid out with.
        float halfWidth = ScreenUnits.Width / 2f;
        float designHalf = ScreenUnits.ReferenceWidth / 2f;
        // 4.8 from the middle of a 16:9 layout is 0.53 from its side.
        Assert.Equal(designHalf - 4.8f, Bounds(left).Center.X + halfWidth, 0.01f);
        Assert.Equal(designHalf - 4.8f, halfWidth - Bounds(right).Center.X, 0.01f);
        Assert.Equal(Bounds(right).Center.X, Bounds(child).Center.X, 0.001f);
        Assert.Equal(Vector2.Zero, Bounds(middle).Center);
        // The transform keeps the layout's own numbers: game code sees the same positions at any size.
        Assert.Equal(-4.8f, left.Transform.Position.X);
    }

    /// <summary>An element remembers its anchor between frames; one added later, or a move under another, takes effect at once.</summary>
    [Fact]
    public void An_anchor_added_or_reached_by_a_move_shifts_the_element_at_once()
    {
        // This window is 21.33 units wide against a reference of 10.67, so an anchor to a side
        // moves an element by 5.33 units, well over the 1 unit the checks ask for.
        Screen.SetSize(2560, 720);
        var canvas = Layer.Canvas();
        var panel = Layer.Panel(canvas, new Vector2(4.8f, 2.5f), new Vector2(0.8f, 0.8f));
        // Reading the bounds before the anchor exists matters: an element that remembered having
        // none would fail the check after the Add.
        var unanchored = Bounds(panel).Center.X;
        Assert.Equal(4.8f, unanchored, 0.001f);

        panel.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        float atTheRight = Bounds(panel).Center.X;
        Assert.True(atTheRight > unanchored + 1f);

        var leftHolder = Layer.Panel(canvas, Vector2.Zero, Vector2.One);
        leftHolder.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        var badge = Layer.Panel(canvas, new Vector2(4.8f, 0f), new Vector2(0.5f, 0.5f));
        Assert.Equal(4.8f, Bounds(badge).Center.X, 0.001f);
        // The holder sits at the origin with unit scale, so the new parent changes nothing about
        // the badge's place except the anchor it now comes under: 4.8 - 5.33 = -0.53.
        badge.Transform.SetParent(leftHolder.Transform);
        Assert.True(Bounds(badge).Center.X < 4.8f - 1f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(300, 700)]
    public void Elements_anchored_to_a_corner_keep_their_distance_to_both_its_sides(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Layer.Canvas();
        var bottomLeft = Layer.Panel(canvas, new Vector2(-4.8f, -2.5f), new Vector2(0.8f, 0.8f));
        // Edges combine as flags and act on separate axes: Left settles x, Bottom settles y.
        bottomLeft.Add(new ScreenAnchor { Edge = ScreenEdge.Left | ScreenEdge.Bottom });
        var top = Layer.Panel(canvas, new Vector2(0.5f, 2.5f), new Vector2(0.8f, 0.8f));
        top.Add(new ScreenAnchor { Edge = ScreenEdge.Top });

        float halfWidth = ScreenUnits.Width / 2f, halfHeight = ScreenUnits.Height / 2f;
        Assert.Equal(ScreenUnits.ReferenceWidth / 2f - 4.8f, Bounds(bottomLeft).Center.X + halfWidth, 0.01f);
        Assert.Equal(0.5f, Bounds(bottomLeft).Center.Y + halfHeight, 0.01f);
        // Top alone leaves x at 0.5. At 720 × 1280 half the height is 5.69, so y becomes 5.19.
        Assert.Equal(new Vector2(0.5f, halfHeight - 0.5f), Bounds(top).Center, new Vector2Comparer(0.01f));
    }

    /// <summary>
    /// Size 2 × 1 scaled by 0.5 and 2 gives 1 × 2 around (1, -1), which spans x 0.5 to 1.5 and y -2
    /// to 0. The two points probed lie just inside a corner and just outside the right side.
    /// </summary>
    [Fact]
    public void An_element_is_as_big_as_its_size_times_its_scale()
    {
        var panel = Layer.Panel(Layer.Canvas(), new Vector2(1f, -1f), new Vector2(2f, 1f));
        panel.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);

        var bounds = Bounds(panel);

        Assert.Equal(new Vector2(1f, 2f), bounds.Size);
        Assert.True(bounds.Contains(new Vector2(1.45f, -1.9f)));
        Assert.False(bounds.Contains(new Vector2(1.55f, -1f)));
    }

    /// <summary>
    /// Expects a ScreenElement on the object; without one the lookup gives null and the test fails
    /// with an exception.
    /// </summary>
    static ScreenRect Bounds(Engine.SceneObject o) => o.GetComponent<ScreenElement>()!.Bounds;

    /// <summary>
    /// Compares by the distance between the points, so the tolerance covers both axes together and
    /// not each on its own.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
