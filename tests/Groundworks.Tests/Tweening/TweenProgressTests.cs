/*
 * Checks what one motion shows on an exact frame, and whether it is still live then, for moves,
 * turns and scales. Each Case carries a start pose, a request, the frames to run and the expected
 * result; the theory writes the pose, makes the request through Tween, steps the frames and
 * compares. Write, Request and PoseAssert.Pose each choose by TweenKind, so one theory body serves
 * the three kinds. A separate fact covers an object that is moved while its motion still waits out
 * a delay. The expected numbers hold only at the 60 frames a second that Frames steps.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Tests.Tweening;

/// <summary>
/// Frame by frame, one motion on a root object, requested between frames. Frame k of a running motion
/// applies progress (k − 1) ÷ (60 × duration); the frame that finds progress 1 or more shows the goal.
/// So a 1 s motion shows its goal on frame 61, and a motion of time 0 on frame 2.
/// </summary>
public sealed class TweenProgressTests : EngineTest
{
    /// <param name="Frozen">Frames run at time scale 0 before <paramref name="Frames"/> at time scale 1.</param>
    public sealed record Case(string Name, TweenKind Kind, Vector3 Start, TweenRequest Request, int Frames, Vector3 Expected, bool Present, int Frozen = 0)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list its members, so a case prints as
        /// its name alone.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly Vector3 Zero = Vector3.Zero;
    /// <summary>
    /// Covers 1/6 of a unit a frame, so frame 31 shows 30/60 of the way, x = 5. The cases vary it
    /// using "with", which makes a changed copy and leaves this shared request as it is.
    /// </summary>
    static readonly TweenRequest LinearSecondToX10 = new() { X = 10, Time = 1, Easing = "linear" };
    /// <summary>
    /// From 0 the goal −1080 is brought one turn nearer, to −720; at 100°/s that takes 7.2 s, or
    /// 432 steps, so the goal shows on frame 433.
    /// </summary>
    static readonly TweenRequest Spin = new() { X = -1080, Speed = 100, Easing = "linear", IsLocal = true };

    /// <summary>
    /// Starts at the origin and names only x in the result, so y and z are expected to stay 0.
    /// </summary>
    static Case Move(string name, TweenRequest request, int frames, float x, bool present, int frozen = 0) =>
        new(name, TweenKind.Move, Zero, request, frames, new Vector3(x, 0, 0), present, frozen);

    /// <summary>
    /// Later frames are worked out by taking off what came before. A 0.5 s delay uses 30 frames, so
    /// frame 90 is the motion's 60th: 59/60 of 10 is 9.8333. A looping pass uses 61, so frame 100
    /// is the 39th of the second pass: 38/60 gives 6.3333, or 3.6667 on a ping-pong's way back.
    /// Turns take the short way: 350 to 10 runs as 350 to 370, and frame 46, at 45/60, shows 365,
    /// which is 5.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        Move("defaults: 1 s of easeOutExpo, frame 60 shows 59/60 of it", new() { X = 10 }, 60, 9.989038f, true),
        Move("defaults: the goal shows on frame 61 and the motion ends", new() { X = 10 }, 61, 10, false),
        Move("the first frame applies the start values", LinearSecondToX10, 1, 0, true),
        Move("linear: half the way at half the time", LinearSecondToX10, 31, 5, true),
        Move("time 0: the start values on the first frame", new() { X = 10, Time = 0 }, 1, 0, true),
        Move("time 0: the goal on the second frame", new() { X = 10, Time = 0 }, 2, 10, false),
        Move("time 0 at time scale 0 on its first frame: ends at the start values", new() { X = 10, Time = 0 }, 1, 0, false, frozen: 1),
        Move("time scale 0 holds a motion where it is", LinearSecondToX10, 31, 5, true, frozen: 100),
        Move("a negative time is no time", new() { X = 10, Time = -1 }, 2, 10, false),
        new Case("axes not named keep their start values", TweenKind.Move, new(1, 2, 3), new() { Y = 5, Time = 1, Easing = "linear" }, 31, new(1, 3.5f, 3), true),
        Move("speed: the duration is the distance ÷ the speed", new() { X = 10, Speed = 5, Easing = "linear" }, 61, 5, true),
        new Case("speed wins over time: one frame before the goal", TweenKind.Move, Zero, new() { X = 3, Y = 4, Speed = 5, Time = 10, Easing = "linear" }, 60, new(2.95f, 3.93333f, 0), true),
        new Case("speed wins over time: 5 units at 5 a second end on frame 61", TweenKind.Move, Zero, new() { X = 3, Y = 4, Speed = 5, Time = 10, Easing = "linear" }, 61, new(3, 4, 0), false),
        Move("delay: the motion begins on the frame the delay runs out and steps from the next", LinearSecondToX10 with { Delay = 0.5f }, 31, 0, true),
        Move("delay: then it runs its whole time", LinearSecondToX10 with { Delay = 0.5f }, 90, 9.833333f, true),
        Move("delay: the goal on frame 30 + 61", LinearSecondToX10 with { Delay = 0.5f }, 91, 10, false),
        Move("delay: counted in game time", LinearSecondToX10 with { Delay = 0.5f }, 61, 5, true, frozen: 100),
        Move("loop: the goal when a pass completes", LinearSecondToX10 with { Loop = LoopType.Loop }, 61, 10, true),
        Move("loop: the next pass replays from the same start", LinearSecondToX10 with { Loop = LoopType.Loop }, 62, 0, true),
        Move("loop: 38 frames into the second pass", LinearSecondToX10 with { Loop = LoopType.Loop }, 100, 6.333333f, true),
        Move("ping-pong: the second pass starts at the goal", LinearSecondToX10 with { Loop = LoopType.PingPong }, 62, 10, true),
        Move("ping-pong: 38 frames on its way back", LinearSecondToX10 with { Loop = LoopType.PingPong }, 100, 3.666667f, true),
        Move("ping-pong: back at the start when the second pass completes", LinearSecondToX10 with { Loop = LoopType.PingPong }, 122, 0, true),
        Move("ping-pong: and out again on the third", LinearSecondToX10 with { Loop = LoopType.PingPong }, 153, 5, true),
        Move("easing shapes the way: easeInQuad is a quarter of the way at half time", LinearSecondToX10 with { Easing = "easeInQuad" }, 31, 2.5f, true),
        Move("an unknown easing runs linear", LinearSecondToX10 with { Easing = "wobble" }, 31, 5, true),
        new Case("rotation: from 350 to 10 goes up through 0", TweenKind.Rotate, new(0, 350, 0), new() { Y = 10, Time = 1, Easing = "linear", IsLocal = true }, 46, new(0, 5, 0), true),
        new Case("rotation: from 10 to 350 goes down through 0", TweenKind.Rotate, new(0, 10, 0), new() { Y = 350, Time = 1, Easing = "linear", IsLocal = true }, 46, new(0, -5, 0), true),
        new Case("rotation: the goal moves by one turn only (-1080 from 0 becomes -720)", TweenKind.Rotate, Zero, new() { X = -1080, Time = 1, Easing = "linear", IsLocal = true }, 16, new(-180, 0, 0), true),
        new Case("rotation: the motion writes its own angles, so x passes 90 where readback flips", TweenKind.Rotate, new(60, 20, 30), new() { X = 120, Time = 1, Easing = "linear", IsLocal = true }, 46, new(105, 20, 30), true),
        new Case("a wheel spin at 100°/s covers its 720° in 7.2 s: still turning on frame 432", TweenKind.Rotate, Zero, Spin, 432, new(-720f * 431 / 432, 0, 0), true),
        new Case("a wheel spin at 100°/s covers its 720° in 7.2 s: done on frame 433", TweenKind.Rotate, Zero, Spin, 433, new(-720, 0, 0), false),
        new Case("scale", TweenKind.Scale, Vector3.One, new() { X = 2, Y = 2, Z = 2, Time = 1, Easing = "linear" }, 31, new(1.5f), true),
    };

    /// <summary>
    /// The start pose is written before the request, so the motion finds the case's values whenever
    /// it reads them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Motion_follows_the_progress_rule(Case c)
    {
        var item = new SceneObject("item");
        Write(c.Kind, item.Transform, c.Start);
        Request(c.Kind, item, c.Request);

        // Frozen frames come first and are not part of the case's frame count; RunFrozen puts the
        // time scale back to 1 for the frames that follow. With 0 it steps nothing.
        Frames.RunFrozen(c.Frozen);
        Frames.Run(c.Frames);

        PoseAssert.Pose(c.Kind, c.Expected, item.Transform, c.Name);
        // A finished motion must be gone from the item's list, while a running or looping one must
        // be there exactly once.
        Assert.Equal(c.Present, Tween.Of(item).Count == 1);
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    /// <summary>
    /// The 0.5 s delay runs out on frame 30, ten frames after the object is moved to (4, 1, 0). The
    /// motion's 31st frame then shows half of the way from 4 to 10, x = 7; a start read at the
    /// request would give 5. Y is not named, so it keeps the 1 it was moved to.
    /// </summary>
    [Fact]
    public void Start_values_are_read_when_the_delay_runs_out()
    {
        var item = new SceneObject("item");
        Tween.Move(item, LinearSecondToX10 with { Delay = 0.5f });
        Frames.Run(20);
        item.Transform.Position = new Vector3(4, 1, 0);

        Frames.Run(10 + 31);

        PoseAssert.Near(new Vector3(7, 1, 0), item.Transform.Position, "half way from where the object stood when the delay ran out");
    }

    /// <summary>
    /// Kinds other than Move and Rotate fall to Scale, here as in Write and PoseAssert.Pose. A new
    /// TweenKind needs its own case in all three, or it would be run and checked as a scale.
    /// </summary>
    internal static void Request(TweenKind kind, SceneObject item, TweenRequest request)
    {
        switch (kind)
        {
            case TweenKind.Move: Tween.Move(item, request); break;
            case TweenKind.Rotate: Tween.Rotate(item, request); break;
            default: Tween.Scale(item, request); break;
        }
    }

    /// <summary>
    /// Sets the local value that PoseAssert.Pose later reads back. The item has no parent, so local
    /// and world values agree and requests with or without IsLocal can share it.
    /// </summary>
    static void Write(TweenKind kind, Transform transform, Vector3 value)
    {
        switch (kind)
        {
            case TweenKind.Move: transform.LocalPosition = value; break;
            case TweenKind.Rotate: transform.LocalEulerAngles = value; break;
            default: transform.LocalScale = value; break;
        }
    }
}
