using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>The screen layer is 6 units tall at any window size; anchored elements keep their distance to their edge.</summary>
public sealed class ScreenUnitsTests : EngineTest, IDisposable
{
    public void Dispose() => Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 640f, 360f)]
    [InlineData(1280, 720, 0f, 3f, 640f, 0f)]
    [InlineData(1280, 720, -5.3333f, -3f, 0f, 720f)]
    [InlineData(1920, 1080, 1f, 1f, 1140f, 360f)]
    [InlineData(1000, 1000, 3f, 0f, 1000f, 500f)]
    public void Units_map_to_pixels_from_the_top_left(int width, int height, float x, float y, float px, float py)
    {
        Screen.SetSize(width, height);

        var pixels = ScreenUnits.ToPixels(new Vector2(x, y));

        Assert.Equal(px, pixels.X, 0.01f);
        Assert.Equal(py, pixels.Y, 0.01f);
        Assert.Equal(new Vector2(x, y), ScreenUnits.ToUnits(pixels), new Vector2Comparer(1e-4f));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 720)]
    [InlineData(960, 720)]
    public void Elements_anchored_to_a_side_keep_their_distance_to_it(int width, int height)
    {
        Screen.SetSize(width, height);
        var canvas = Layer.Canvas();
        var left = Layer.Panel(canvas, new Vector2(-4.8f, 2.5f), new Vector2(0.8f, 0.8f));
        left.Add(new ScreenAnchor { Edge = ScreenEdge.Left });
        var right = Layer.Panel(canvas, new Vector2(4.8f, 2.5f), new Vector2(0.8f, 0.8f));
        right.Add(new ScreenAnchor { Edge = ScreenEdge.Right });
        var child = Layer.Panel(right, new Vector2(0f, -1f), new Vector2(0.5f, 0.5f));
        var middle = Layer.Panel(canvas, Vector2.Zero, new Vector2(1f, 1f));

        float halfWidth = ScreenUnits.Width / 2f;
        float designHalf = ScreenUnits.ReferenceWidth / 2f;
        // 4.8 from the middle of a 16:9 layout is 0.53 from its side.
        Assert.Equal(designHalf - 4.8f, Bounds(left).Center.X + halfWidth, 0.01f);
        Assert.Equal(designHalf - 4.8f, halfWidth - Bounds(right).Center.X, 0.01f);
        Assert.Equal(Bounds(right).Center.X, Bounds(child).Center.X, 0.001f);
        Assert.Equal(0f, Bounds(middle).Center.X);
        // The transform keeps the layout's own numbers: game code sees the same positions at any size.
        Assert.Equal(-4.8f, left.Transform.Position.X);
    }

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

    static ScreenRect Bounds(Engine.SceneObject o) => o.GetComponent<ScreenElement>()!.Bounds;

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
