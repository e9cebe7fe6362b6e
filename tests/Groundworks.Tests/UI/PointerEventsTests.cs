/*
 * Presses the pointer at chosen places and checks which object's recorder hears it and in what
 * order. The screen-layer tests give positions in units through Finger. The 3D tests project a box
 * through the camera to find its pixel and press there, so they hold whatever the window's size.
 * LookingDownZ and Box build the small scene those tests share.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Behaviours hear the pointer go down, drag and come up, on screen-layer objects and on 3D objects under it.</summary>
public sealed class PointerEventsTests : EngineTest
{
    /// <summary>
    /// The panel reaches one unit from the centre, so (4, 2) is well outside it. The frame of the
    /// press already gives a drag after the down, and the two moves give one each, which makes
    /// three; the frame of the release gives only the up.
    /// </summary>
    [Fact]
    public void A_drag_is_heard_every_frame_while_held_even_off_the_element()
    {
        var panel = Layer.Panel(Layer.Canvas(), Vector2.Zero, new Vector2(2f, 2f));
        var recorder = panel.Add(new Recorder());

        Finger.Down(Vector2.Zero);
        Finger.MoveTo(new Vector2(4f, 2f));
        Finger.MoveTo(new Vector2(4f, 2f));
        Finger.Up(new Vector2(4f, 2f));

        Assert.Equal(["down", "drag", "drag", "drag", "up"], recorder.Heard);
    }

    [Fact]
    public void The_window_losing_focus_ends_a_drag()
    {
        var panel = Layer.Panel(Layer.Canvas(), Vector2.Zero, new Vector2(2f, 2f));
        var recorder = panel.Add(new Recorder());

        Finger.Down(Vector2.Zero);
        Finger.LoseFocus();
        // The pointer was never set to up, so this extra frame shows that the ended drag neither
        // goes on nor ends twice.
        Finger.Step();

        Assert.Equal(["down", "drag", "up"], recorder.Heard);
    }

    /// <summary>
    /// Near and Far lie on the same line from the camera, so one pixel hits both and only depth
    /// decides. The two drags come from the frame of the press and the frame after it.
    /// </summary>
    [Fact]
    public void A_press_off_the_screen_layer_goes_to_the_nearest_3D_object_under_the_pointer()
    {
        var camera = LookingDownZ();
        var near = Box("Near", new Vector3(0f, 0f, 5f));
        var far = Box("Far", new Vector3(0f, 0f, 9f));
        var aside = Box("Aside", new Vector3(3f, 0f, 5f));

        var screen = camera.WorldToScreen(near.Transform.Position);
        Finger.DownAtPixel(new Vector2(screen.X, screen.Y));
        Finger.Step();

        Assert.Equal(["down", "drag", "drag"], near.GetComponent<Recorder>()!.Heard);
        Assert.Empty(far.GetComponent<Recorder>()!.Heard);
        Assert.Empty(aside.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void The_screen_layer_keeps_presses_from_the_objects_behind_it()
    {
        var camera = LookingDownZ();
        var box = Box("Box", new Vector3(0f, 0f, 5f));
        var screen = camera.WorldToScreen(box.Transform.Position);
        // The pixel is turned back into units so that the panel sits exactly over the box's point
        // on the screen.
        Layer.Panel(Layer.Canvas(), ScreenUnits.ToUnits(new Vector2(screen.X, screen.Y)), new Vector2(1f, 1f));

        Finger.DownAtPixel(new Vector2(screen.X, screen.Y));

        Assert.Empty(box.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void A_switched_off_renderer_is_not_pressed()
    {
        var camera = LookingDownZ();
        var box = Box("Box", new Vector3(0f, 0f, 5f));
        box.GetComponent<MeshRenderer>()!.Enabled = false;
        var screen = camera.WorldToScreen(box.Transform.Position);

        Finger.DownAtPixel(new Vector2(screen.X, screen.Y));

        Assert.Empty(box.GetComponent<Recorder>()!.Heard);
    }

    static Camera LookingDownZ() => new SceneObject("Camera").Add(new Camera());

    /// <summary>
    /// The renderer supplies the shape a press can hit, and the recorder beside it on the same
    /// object hears the result.
    /// </summary>
    static SceneObject Box(string name, Vector3 at)
    {
        var o = new SceneObject(name, null, at);
        o.Add(new MeshRenderer { Shape = MeshShape.Box });
        o.Add(new Recorder());
        return o;
    }
}
