/*
 * Checks the camera's projection in both directions, its screen axes and the choice of main
 * camera. The round trip uses a tilted camera in both projections, while the other tests place a
 * plain camera so that the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Tests.Rendering;

/// <summary>Cameras map world points to window pixels and back, and the highest enabled one is the main camera.</summary>
public sealed class CameraTests : EngineTest
{
    /// <summary>
    /// Offsets are in the camera's own space, with z as the distance ahead. Depth 0 appears only
    /// with the orthographic camera, because a perspective projection divides by depth.
    /// </summary>
    public static TheoryData<bool, float, float, float> Points => new()
    {
        { false, 0f, 0f, 10f },
        { false, 3f, -2f, 25f },
        { false, -40f, 12f, 300f },
        { true, 4f, 2.5f, 7f },
        { true, -6f, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Screen_to_world_undoes_world_to_screen(bool orthographic, float x, float y, float z)
    {
        var camera = Tilted(orthographic);
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        var screen = camera.WorldToScreen(world);
        var back = camera.ScreenToWorld(screen);

        // The allowed error grows with distance: 0.001 up to depth 1, but 0.3 at depth 300.
        Assert.True(Vector3.Distance(world, back) < 1e-3f * MathF.Max(1f, z), $"{world} came back as {back}");
    }

    [Fact]
    public void Right_is_right_and_up_is_up_on_the_screen()
    {
        var camera = new SceneObject("Camera").Add(new Camera());

        var ahead = camera.WorldToScreen(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreen(new Vector3(1f, 0f, 10f));
        var up = camera.WorldToScreen(new Vector3(0f, 1f, 10f));

        // The window is 1280 by 720, so a point straight ahead lands in the middle, and the third
        // value is its depth. Pixel rows count downwards, which is why up means a smaller Y.
        Assert.Equal(new Vector3(640f, 360f, 10f), ahead);
        Assert.True(right.X > 640f);
        Assert.True(up.Y < 360f);
    }

    /// <summary>
    /// A size of 5 is half the view's height, so 720 pixels cover 10 units, or 72 pixels a unit.
    /// The left edge lies 640 / 72 = 8.8889 units from the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, -8.8889f)]
    [InlineData(640f, 0f)]
    [InlineData(1280f, 8.8889f)]
    public void An_orthographic_camera_maps_a_pixel_at_depth_0_onto_its_own_plane(float pixelX, float worldX)
    {
        var camera = new SceneObject("Camera", null, new Vector3(0f, 1f, -10f)).Add(new Camera { Orthographic = true, OrthographicSize = 5f });

        var point = camera.ScreenToWorld(new Vector3(pixelX, 360f, 0f));

        Assert.Equal(worldX, point.X, 1e-3f);
        Assert.Equal(-10f, point.Z, 1e-3f);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_of_highest_depth()
    {
        var low = new SceneObject("Low").Add(new Camera { Depth = -1f });
        var high = new SceneObject("High").Add(new Camera { Depth = 5f });
        var hidden = new SceneObject("Hidden").Add(new Camera { Depth = 9f });
        // The highest depth loses because its object is inactive; disabling just the component
        // rules a camera out as well.
        hidden.Object.SetActive(false);
        Assert.Same(high, Camera.Main);

        high.Enabled = false;
        Assert.Same(low, Camera.Main);
    }

    static Camera Tilted(bool orthographic)
    {
        var o = new SceneObject("Camera", null, new Vector3(10f, 8f, -20f));
        o.Transform.EulerAngles = new Vector3(25f, -30f, 0f);
        return o.Add(new Camera { Orthographic = orthographic, FieldOfView = 55f });
    }
}
