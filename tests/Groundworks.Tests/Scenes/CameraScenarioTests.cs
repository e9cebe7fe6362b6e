/*
 * Plays one camera script and judges each way of moving the view only by how far the camera's
 * position ends up from where it started, so a turn on the spot would go unnoticed.
 */
using System.Numerics;
using System.Text.Json;

namespace Groundworks.Tests.Scenes;

/// <summary>The player's hold on the views, played on the real game-play scene.</summary>
public sealed class CameraScenarioTests : ScenarioTest
{
    static Vector3 At(JsonElement dump)
    {
        var p = dump.GetProperty("position");
        return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
    }

    [Fact]
    public void A_drag_the_keys_or_the_stick_swing_the_driving_camera_round_the_truck_the_wheel_zooms_it_and_all_ease_back()
    {
        var run = Play("camera-orbit.gw");
        // The index is the order in which the script dumps the camera, so a dump added or moved
        // there shifts every name unpacked below.
        var camera = Enumerable.Range(0, 9).Select(i => At(Dump(run, "Main Camera", i))).ToArray();
        var (behind, turned, aMomentLater, back, zoomed, backOut) = (camera[0], camera[1], camera[2], camera[3], camera[4], camera[5]);
        var (keyed, stick, draggedFromThePedal) = (camera[6], camera[7], camera[8]);

        Assert.True(Vector3.Distance(behind, turned) > 5f, $"behind {behind}, turned {turned}");
        Assert.True(Vector3.Distance(behind, aMomentLater) > 5f, "a moment after letting go it stays turned");
        Assert.True(Vector3.Distance(behind, back) < 0.3f, $"behind {behind}, back {back}");
        Assert.True(Vector3.Distance(behind, zoomed) > 2f, $"behind {behind}, zoomed {zoomed}");
        Assert.True(Vector3.Distance(behind, backOut) < 0.3f, $"behind {behind}, back out {backOut}");
        Assert.True(Vector3.Distance(behind, keyed) > 5f, $"behind {behind}, turned by the keys {keyed}");
        Assert.True(Vector3.Distance(behind, stick) > 5f, $"behind {behind}, turned by the stick {stick}");
        // The one input that must not swing the view: a drag begun on the pedal has to leave the
        // camera within 0.3 of its start, where the other drags must pass 5.
        Assert.True(Vector3.Distance(behind, draggedFromThePedal) < 0.3f, $"behind {behind}, after a drag from the pedal {draggedFromThePedal}");
    }
}
