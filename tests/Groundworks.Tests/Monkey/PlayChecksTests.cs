/*
 * Builds small scenes by hand and checks what PlayChecks says about them. One test stops time and
 * compares HasWayOn, Problem and FingerReach.Controls for a button that is either reachable or
 * blocked. The other puts a single bad number into one pose and expects FirstNotANumber and the
 * text of Problem to agree on the object at fault.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Monkey;
using Groundworks.Tests.UI;

namespace Groundworks.Tests.Monkey;

/// <summary>What random play judges after every step: poses that are numbers, and a way on for the player.</summary>
public sealed class PlayChecksTests : EngineTest
{
    [Theory]
    [InlineData("shown", true)]
    [InlineData("covered by a panel", false)]
    [InlineData("off the screen", false)]
    [InlineData("under a disabled canvas", false)]
    [InlineData("on an inactive object", false)]
    public void With_time_stopped_only_a_control_a_finger_can_reach_is_a_way_on(string how, bool wayOn)
    {
        var canvas = Layer.Canvas();
        var (button, _) = Layer.Button(canvas, how == "off the screen" ? new Vector2(20f, 0f) : Vector2.Zero);
        if (how == "covered by a panel") Layer.Panel(canvas, Vector2.Zero, new Vector2(6f, 4f));
        if (how == "under a disabled canvas") canvas.GetComponent<Canvas>()!.Enabled = false;
        if (how == "on an inactive object") button.Object.SetActive(false);
        GameLoop.Step(1f / 60f);

        GameTime.TimeScale = 0f;
        Assert.Equal(wayOn, PlayChecks.HasWayOn());
        Assert.Equal(wayOn, PlayChecks.Problem() is null);
        // The whole list is compared, so an extra control fails as surely as a missing one.
        Assert.Equal(wayOn ? [button] : [], FingerReach.Controls());

        // Time running is a way on of itself: something will come.
        GameTime.TimeScale = 1f;
        Assert.True(PlayChecks.HasWayOn());
    }

    [Theory]
    [InlineData("position", float.NaN)]
    [InlineData("position", float.PositiveInfinity)]
    [InlineData("scale", float.NaN)]
    [InlineData("rotation", float.NaN)]
    [InlineData("parent", float.NegativeInfinity)]
    public void A_pose_that_is_not_a_number_is_found_by_name(string part, float bad)
    {
        var parent = new SceneObject("Rig");
        var arm = new SceneObject("Arm", parent);
        new SceneObject("Sound");
        // A healthy scene must give null first, so the later finding can only come from the one
        // value changed below.
        Assert.Null(PlayChecks.FirstNotANumber());

        var t = arm.Transform;
        switch (part)
        {
            case "position": t.LocalPosition = new Vector3(1f, bad, 0f); break;
            case "scale": t.LocalScale = new Vector3(bad, 1f, 1f); break;
            case "rotation": t.LocalRotation = new Quaternion(0f, bad, 0f, 1f); break;
            // Only the parent's own pose is broken here. The answer must be Rig, although Arm
            // hangs under it and takes its world pose from it.
            default: parent.Transform.LocalPosition = new Vector3(bad, 0f, 0f); break;
        }

        var broken = PlayChecks.FirstNotANumber();
        Assert.NotNull(broken);
        Assert.Equal(part == "parent" ? "Rig" : "Arm", broken.Name);
        Assert.Contains($"'{broken.Name}'", PlayChecks.Problem());
    }
}
