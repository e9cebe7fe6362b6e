/*
 * Pins down, frame by frame, what happens when a motion is requested on an object that already has
 * one. The tests start a motion, run whole 1/60 s frames, make a second request, then compare the
 * pose and Tween.Of with values worked out by hand. The frame on which a motion starts shows its
 * starting value, so n frames make n - 1 steps and a 1 s motion ends on frame 61. The crane theory
 * drives the same rules through the real controller's operations.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Machines;

namespace Groundworks.Tests.Tweening;

/// <summary>
/// A second motion of the same kind on one object: compared, when it is requested, with the one present
/// (running, paused or in its delay). Identical (every key equal) is dropped; different replaces.
/// </summary>
public sealed class TweenConflictTests : EngineTest
{
    /// <summary>
    /// Names only X, so a move leaves Y and Z at 0 and a scale leaves them at 1. The other requests
    /// are varied from it using "with".
    /// </summary>
    static readonly TweenRequest First = new() { X = 10, Time = 1, Easing = "linear" };

    // After 30 frames of First the object stands at 10 × 29/60 and the motion has counted 0.5 s.
    const float After30 = 10f * 29f / 60f;

    /// <summary>
    /// After30 is 4.8333. A replacement starts there and makes 30 steps in its 31 frames: with Time
    /// 2 it covers 30/120 of the remaining 5.1667 and reaches 6.125, with Time 1 it covers half and
    /// reaches 7.4167. Only the first row expects no motion left, since the original ends on frame
    /// 30 + 31 = 61.
    /// </summary>
    public static TheoryData<string, bool, TweenRequest, float, bool> SecondRequests => new()
    {
        { "identical: dropped, the first ends on its own frame 61", false, First, 10f, false },
        { "other time: replaces, from where the object stands", false, First with { Time = 2 }, After30 + (10 - After30) * 30 / 120f, true },
        { "other callback only: replaces", false, First with { OnComplete = "Done" }, After30 + (10 - After30) * 30 / 60f, true },
        { "identical to a paused one: dropped, and the first stays paused", true, First, After30, true },
        { "different from a paused one: replaces and runs", true, First with { Time = 2 }, After30 + (10 - After30) * 30 / 120f, true },
    };

    [Theory]
    [MemberData(nameof(SecondRequests))]
    public void A_second_request_is_dropped_when_identical_and_replaces_otherwise(
        string name, bool pauseFirst, TweenRequest second, float xAfter31, bool present)
    {
        var item = new SceneObject("item");
        Tween.Move(item, First);
        Frames.Run(30);
        if (pauseFirst) Tween.Pause(item);

        Tween.Move(item, second);
        Frames.Run(31);

        PoseAssert.Near(new Vector3(xAfter31, 0, 0), item.Transform.Position, name);
        Assert.Equal(present, Tween.Of(item).Count == 1);
    }

    [Fact]
    public void A_motion_still_in_its_delay_counts_as_present()
    {
        var item = new SceneObject("item");
        // 30 frames of delay and 60 of motion put the goal on frame 91. Had the repeat on frame 10
        // replaced the first request, the goal would come 10 frames later.
        var delayed = First with { Delay = 0.5f };
        Tween.Move(item, delayed);
        Frames.Run(10);
        Tween.Move(item, delayed);

        Frames.Run(80);
        Assert.True(item.Transform.Position.X < 10f, "the first request's timeline: not there before its frame 91");
        Frames.Run(1);
        PoseAssert.Near(new Vector3(10, 0, 0), item.Transform.Position, "goal on frame 91 of the first request");
    }

    [Fact]
    public void Motions_of_other_kinds_run_side_by_side()
    {
        var item = new SceneObject("item");
        Tween.Move(item, First);
        Tween.Rotate(item, First);
        Tween.Scale(item, First);

        // The second value of each entry is the paused flag.
        Assert.Equal([new(TweenKind.Move, false), new(TweenKind.Rotate, false), new(TweenKind.Scale, false)], Tween.Of(item));
        Frames.Run(61);
        Assert.Equal(new Vector3(10, 0, 0), item.Transform.Position);
        Assert.Equal(new Vector3(10, 1, 1), item.Transform.LocalScale);
        PoseAssert.SameRotation(new Vector3(10, 0, 0), item.Transform.Rotation, "rotated too");
    }

    /// <summary>
    /// The crane's own hold buttons: "frame:operation" presses of the real controller, "frame=yaw" checks,
    /// and the frame on which the swing ends (0: still present at the last check). A crane at yaw 180 swings 90° in 6 s.
    /// </summary>
    [Theory]
    [InlineData("pressed again after 2 s: the rest of the swing, ending 4 s (240 frames) after the press",
        180f, "1:right 121:stop 200:right", "120=209.75 199=209.75 200=210 439=269.75 440=270", 440)]
    [InlineData("the other button: the crane turns back at once and takes a fresh 6 s",
        180f, "1:right 121:stop 200:left", "200=209.75 201=209.4174 559=90.3326 560=90", 560)]
    [InlineData("right at 270 with nothing paused: 6 s of rotation that changes nothing",
        270f, "1:right", "180=270 360=270 361=270", 361)]
    [InlineData("stop with nothing moving does nothing; a later press swings as usual",
        180f, "1:stop 2:right", "1=180 182=225 362=270", 362)]
    [InlineData("paused outside the resume window: right again moves nothing",
        30f, "1:right 61:stop 100:right", "60=10.3333 300=10.3333", 0)]
    [InlineData("paused outside the resume window: left moves the crane again",
        30f, "1:right 61:stop 100:right 300:left", "300=10.3333 480=50.1667 660=90", 660)]
    public void Hold_to_move_crane(string name, float startYaw, string presses, string checks, int endsOnFrame)
    {
        var crane = new SceneObject("Crane");
        crane.Transform.LocalEulerAngles = new Vector3(0, startYaw, 0);
        var controller = new SceneObject("CranePanel").Add(new CraneController { crane = crane });
        var buttons = controller.Object.Add(new OnFrames());
        // Each press is called from inside its frame, as a real button would do it, and must name
        // an operation the controller has.
        foreach (var press in presses.Split(' ').Select(p => p.Split(':')))
            buttons.At(long.Parse(press[0]), () => Assert.True(Operations.Call(controller, press[1]), press[1]));
        var expected = checks.Split(' ').Select(c => c.Split('='))
            .ToDictionary(c => long.Parse(c[0]), c => float.Parse(c[1]));
        // Runs to the later of the last check and the end frame; an end frame of 0 leaves the
        // checks to decide.
        long last = Math.Max(expected.Keys.Max(), endsOnFrame);

        // From 180 to 270 in 360 steps is 0.25° a frame. Pressed on frame 1, the crane has made
        // 119 steps by frame 120: 180 + 29.75 = 209.75. From 30 the shorter way to 270 is 120°
        // backwards, so frame 60 reads 30 - 120 × 59/360 = 10.3333.
        for (long frame = 1; frame <= last; frame++)
        {
            Frames.Run(1);
            if (expected.TryGetValue(frame, out float yaw))
                Assert.True(MathF.Abs(crane.Transform.LocalEulerAngles.Y - yaw) < 2e-3f,
                    $"{name}: frame {frame} yaw {crane.Transform.LocalEulerAngles.Y}, expected {yaw}");
            // Checked on both sides, so a swing that ends one frame early or late fails.
            if (frame == endsOnFrame - 1) Assert.True(Tween.Of(crane).Count == 1, $"{name}: still swinging on frame {frame}");
            if (frame == endsOnFrame) Assert.True(Tween.Of(crane).Count == 0, $"{name}: swing ended on frame {frame}");
        }
        // The swing must still be there and paused: the repeated press was identical, so it was
        // dropped without resuming anything.
        if (endsOnFrame == 0) Assert.Equal([new TweenInfo(TweenKind.Rotate, true)], Tween.Of(crane));
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    [Fact]
    public void A_wheel_spin_replaced_by_the_opposite_spin_turns_back_at_once()
    {
        var wheel = new SceneObject("wheel");
        // 1080° at 100°/s takes 10.8 s, so the loop does not come round within the frames run
        // here.
        var forward = new TweenRequest { X = 1080, Speed = 100, Loop = LoopType.Loop, Easing = "linear", IsLocal = true };
        Tween.Rotate(wheel, forward);
        Frames.Run(30);
        float angle = 100f * 29 / 60;
        PoseAssert.SameRotation(new Vector3(angle, 0, 0), wheel.Transform.LocalRotation, "forward at 100°/s");

        Tween.Rotate(wheel, forward with { X = -1080 });
        Frames.Run(31);

        // 30 steps back at 100°/s are 50°, from 48.3333 to -1.6667. Finishing the forward turn
        // first would leave the wheel at a larger angle.
        PoseAssert.SameRotation(new Vector3(angle - 50, 0, 0), wheel.Transform.LocalRotation, "backwards at 100°/s");
        Assert.Single(Tween.Of(wheel));
    }
}
