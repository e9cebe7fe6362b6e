/*
 * Plays a finger on a handle that carries a Drag, and checks where the handle goes and which
 * callbacks run. Handle() builds the scene and records the callbacks in a list, in the order they
 * come. The object's name decides the behaviour: "CraneButton" is held within 0.2 either side of
 * its holder, while another name follows the finger freely. On release both go to local zero.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Machines;
using Groundworks.Tests.UI;

namespace Groundworks.Tests.Machines;

/// <summary>A handle dragged with the finger: it follows sideways, "CraneButton" within its range, and springs home when let go.</summary>
public sealed class DragTests : EngineTest
{
    static readonly Vector2 Start = new(1f, 0.5f);

    /// <summary>A handle on the screen layer at <see cref="Start"/>, under a holder there, and an orthographic main camera.</summary>
    static (SceneObject Handle, Drag Drag, List<string> Heard) Handle(string name)
    {
        var camera = new SceneObject("Camera", null, new Vector3(0f, 0f, -10f));
        camera.Add(new Camera { Orthographic = true, OrthographicSize = 3f, Depth = 5f });
        // The holder stands where the finger goes down, so the handle's local position is its
        // offset from that point. The handle's depth of 0.3 is there to show whether a drag keeps
        // or drops it.
        var holder = new SceneObject("Holder", Layer.Canvas(), new Vector3(Start, 0f));
        var handle = new SceneObject(name, holder, new Vector3(0f, 0f, 0.3f));
        handle.Add(new Image { Size = new Vector2(1f) });
        var drag = handle.Add(new Drag());
        var heard = new List<string>();
        drag.AddActionDown(() => heard.Add("down"));
        drag.AddActionMove(() => heard.Add("move"));
        // A second move callback shows that subscribers add up and run in the order they were
        // added.
        drag.AddActionMove(() => heard.Add("move 2"));
        drag.AddActionUp(() => heard.Add("up"));
        return (handle, drag, heard);
    }

    /// <summary>
    /// Read while the finger is down, so that it gives the world x at the pointer's present place.
    /// </summary>
    static float WorldXUnderFinger() => Camera.Main!.ScreenToWorld(new Vector3(Pointer.Position, 0f)).X;

    [Fact]
    public void The_crane_button_stays_within_its_range_loses_its_depth_and_springs_home_when_let_go()
    {
        var (handle, _, heard) = Handle("CraneButton");

        Finger.Down(Start);
        Finger.MoveTo(Start + new Vector2(3f, 0.4f));
        // The finger is 3 to the side and 0.4 up: x is cut to 0.2, y stays 0 and the depth goes
        // from 0.3 to 0.
        Assert.Equal(new Vector3(0.2f, 0f, 0f), handle.Transform.LocalPosition);
        Finger.MoveTo(Start + new Vector2(-5f, 0f));
        Assert.Equal(-0.2f, handle.Transform.LocalPosition.X);
        Finger.Up(Start);

        Assert.Equal(Vector3.Zero, handle.Transform.LocalPosition);
        // There are three pairs of moves for two MoveTo calls, so pressing or letting go brings
        // one as well. "up" must come last.
        Assert.Equal(["down", "move", "move 2", "move", "move 2", "move", "move 2", "up"], heard);
    }

    [Fact]
    public void Any_other_handle_follows_the_fingers_world_x_without_limit_and_keeps_its_height_and_depth()
    {
        var (handle, _, heard) = Handle("Handle");

        Finger.Down(Start);
        Finger.MoveTo(Start + new Vector2(2.5f, 0.4f));
        // The finger's world x becomes the local x as it is; the holder's own x of 1 is not taken
        // off.
        Assert.Equal(WorldXUnderFinger(), handle.Transform.LocalPosition.X, 4);
        Assert.True(handle.Transform.LocalPosition.X > 0.2f);
        Assert.Equal(new Vector2(0f, 0.3f), new Vector2(handle.Transform.LocalPosition.Y, handle.Transform.LocalPosition.Z));
        Finger.Up(Start);
        // Home is local zero, not the place where the handle started, so the depth of 0.3 is gone
        // as well.
        Assert.Equal(Vector3.Zero, handle.Transform.LocalPosition);
        Assert.Equal("up", heard[^1]);
    }

    [Fact]
    public void With_no_subscribers_the_handle_still_moves()
    {
        var (handle, drag, _) = Handle("CraneButton");
        // A second Drag without callbacks goes on the same handle, and the first is switched off
        // so that only the bare one can move it.
        var bare = new Drag();
        handle.Add(bare);
        drag.Enabled = false;

        Finger.Down(Start);
        Finger.MoveTo(Start + new Vector2(3f, 0f));
        Assert.Equal(0.2f, handle.Transform.LocalPosition.X);
        Finger.Up(Start);
        Assert.Equal(Vector3.Zero, handle.Transform.LocalPosition);
    }
}
