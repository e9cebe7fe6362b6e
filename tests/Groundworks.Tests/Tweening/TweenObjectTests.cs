/*
 * Runs scene objects through a counted number of frames and checks what their motions show, list
 * and call back. Frames.Run drives the static GameLoop, which steps the motions requested through
 * Tween; callbacks land in recorder components that keep the frame numbers. For a motion of one
 * second, frame k shows (k − 1) ÷ 60 of the way, so 30 frames give 29/60 and frame 61 the goal.
 * Tween and GameLoop are shared by the tests, so the counts and frame numbers hold only when a
 * test starts with nothing running.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Tweening;

/// <summary>How motions live with their objects: pause and resume, activity, destruction, spaces and callbacks.</summary>
public sealed class TweenObjectTests : EngineTest
{
    static readonly TweenRequest Linear = new() { X = 10, Time = 1, Easing = "linear" };

    /// <summary>
    /// The 100 paused frames add nothing, so 30 + 30 running frames read as frame 60 (59/60 of the
    /// way) and one more reaches the goal.
    /// </summary>
    [Fact]
    public void Pausing_keeps_goal_and_elapsed_time()
    {
        var item = new SceneObject("item");
        Tween.Move(item, Linear);
        Frames.Run(30);
        Tween.Pause(item);
        Frames.Run(100);

        Assert.Equal(10f * 29 / 60, item.Transform.Position.X, 1e-4f);
        // A paused motion stays listed; the second value is its paused flag.
        Assert.Equal([new TweenInfo(TweenKind.Move, true)], Tween.Of(item));

        Tween.Resume(item);
        Frames.Run(30);
        Assert.Equal(10f * 59 / 60, item.Transform.Position.X, 1e-4f);
        Frames.Run(1);
        Assert.Equal(10f, item.Transform.Position.X);
        Assert.Empty(Tween.Of(item));
    }

    /// <summary>
    /// The delay of 0.5 s is 30 frames. Ten pass before the pause, so 20 are left after it, and 31
    /// more put the motion at 30/60, x = 5.
    /// </summary>
    [Fact]
    public void Pausing_holds_a_delay_too()
    {
        var item = new SceneObject("item");
        Tween.Move(item, Linear with { Delay = 0.5f });
        Frames.Run(10);
        Tween.Pause(item);
        Frames.Run(100);
        Tween.Resume(item);

        Frames.Run(20 + 31);

        Assert.Equal(5f, item.Transform.Position.X, 1e-4f);
    }

    /// <summary>
    /// The child's x scale runs from 1 to 10, so frame 31 shows 1 + 9 × 30/60 = 5.5 while the
    /// paused parent has not left 0.
    /// </summary>
    [Fact]
    public void Pause_and_resume_act_on_the_object_only_not_its_children()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent);
        Tween.Move(parent, Linear);
        Tween.Scale(child, Linear);

        Tween.Pause(parent);
        Frames.Run(31);

        Assert.Equal(0f, parent.Transform.Position.X);
        Assert.Equal(5.5f, child.Transform.LocalScale.X, 1e-4f);
        Assert.Equal([new TweenInfo(TweenKind.Scale, false)], Tween.Of(child));
    }

    /// <summary>
    /// Only the parent is switched off, so the item stops because of the hierarchy, not its own
    /// flag. It then needs just the 31 frames left of its 61.
    /// </summary>
    [Fact]
    public void Motions_of_an_object_inactive_in_the_hierarchy_stand_still()
    {
        var parent = new SceneObject("parent");
        var item = new SceneObject("item", parent);
        Tween.Move(item, Linear);
        Frames.Run(30);

        parent.SetActive(false);
        Frames.Run(100);
        Assert.Equal(10f * 29 / 60, item.Transform.Position.X, 1e-4f);

        parent.SetActive(true);
        Frames.Run(31);
        Assert.Equal(10f, item.Transform.Position.X);
    }

    /// <summary>
    /// Destruction drops both motions without completing them: 30 + 100 frames are well past frame
    /// 61, yet the callback is never heard.
    /// </summary>
    [Fact]
    public void Motions_end_with_their_object()
    {
        var item = new SceneObject("item");
        var recorder = item.AddComponent<CallbackRecorder>();
        Tween.Move(item, Linear with { OnComplete = nameof(CallbackRecorder.Done) });
        Tween.Rotate(item, Linear);
        Frames.Run(30);

        SceneObject.Destroy(item);
        Frames.Run(100);

        Assert.Empty(Tween.Of(item));
        Assert.Equal(0, Tween.Count);
        Assert.Empty(recorder.DoneFrames);
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    [Fact]
    public void Reset_forgets_every_motion_and_the_library_works_on()
    {
        var before = new SceneObject("before");
        Tween.Move(before, Linear);
        Frames.Run(10);

        // The motion requested afterwards must take its full 61 frames, so nothing of the ten
        // frames already run may carry over.
        GameLoop.Reset();
        Assert.Equal(0, Tween.Count);

        var after = new SceneObject("after");
        Tween.Move(after, Linear);
        Frames.Run(61);
        Assert.Equal(10f, after.Transform.Position.X);
    }

    /// <summary>
    /// The parent stands at (10, 0, 0), turned 90° about y (its x axis points along world −z) and scaled 2.
    /// Each motion has time 0, so it shows its goal on the second frame.
    /// </summary>
    public static TheoryData<string, TweenKind, TweenRequest, Vector3, Vector3?> Spaces => new()
    {
        { "move, world", TweenKind.Move, new() { X = 20, Time = 0 }, new(0, 0, 5), new(20, 0, 0) },
        { "move, local", TweenKind.Move, new() { X = 1, Time = 0, IsLocal = true }, new(1, 0, 0), new(10, 0, -2) },
        { "rotate, world", TweenKind.Rotate, new() { Y = 0, Time = 0 }, new(0, 270, 0), new(0, 0, 0) },
        { "rotate, local", TweenKind.Rotate, new() { Y = 45, Time = 0, IsLocal = true }, new(0, 45, 0), new(0, 135, 0) },
        { "scale is local even when world is asked", TweenKind.Scale, new() { X = 3, Time = 0 }, new(3, 1, 1), null },
    };

    /// <summary>
    /// The parent's z axis points along world x and its scale is 2, so going from world x 10 to 20
    /// is 10 ÷ 2 = 5 on local z. Going to 1 on local x lands 2 units along world −z. For turns,
    /// world 0° is −90°, that is 270°, under the parent, and local 45° is 90° + 45° = 135° in the
    /// world.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spaces))]
    public void Local_and_world_values_of_a_parented_object(string name, TweenKind kind, TweenRequest request, Vector3 local, Vector3? world)
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var item = new SceneObject("item", parent);

        TweenProgressTests.Request(kind, item, request);
        Frames.Run(2);

        PoseAssert.Pose(kind, local, item.Transform, name + ", local");
        if (world is not { } w) return;
        // Rotations are compared as orientations, since different angles can describe the same
        // one.
        if (kind == TweenKind.Rotate) PoseAssert.SameRotation(w, item.Transform.Rotation, name + ", world");
        else PoseAssert.Near(w, item.Transform.Position, name + ", world");
    }

    [Fact]
    public void The_callback_runs_on_every_behaviour_of_the_moved_object_that_has_it()
    {
        var item = new SceneObject("item");
        var first = item.AddComponent<CallbackRecorder>();
        var second = item.AddComponent<CallbackRecorder>();
        Tween.Move(item, new TweenRequest { X = 1, Time = 0, OnComplete = nameof(CallbackRecorder.Done) });

        Frames.Run(1);
        Assert.Empty(first.DoneFrames);
        Frames.Run(5);

        // Time 0 shows the goal on frame 2, so each recorder notes that frame once; the four
        // frames after it add no second call.
        Assert.Equal([2L], first.DoneFrames);
        Assert.Equal([2L], second.DoneFrames);
    }

    [Fact]
    public void The_callback_runs_on_the_named_target_instead()
    {
        var item = new SceneObject("item");
        var own = item.AddComponent<CallbackRecorder>();
        var target = new SceneObject("target").AddComponent<CallbackRecorder>();
        Tween.Move(item, Linear with { OnComplete = nameof(CallbackRecorder.Done), OnCompleteTarget = target.Object });

        Frames.Run(100);

        Assert.Empty(own.DoneFrames);
        Assert.Equal([61L], target.DoneFrames);
    }

    /// <summary>
    /// A pass takes 61 frames, as the next one starts on the frame after the goal. The fourth call
    /// would fall on frame 244, beyond the 200 run here.
    /// </summary>
    [Fact]
    public void A_looping_motion_calls_back_on_every_pass()
    {
        var item = new SceneObject("item");
        var recorder = item.AddComponent<CallbackRecorder>();
        Tween.Move(item, Linear with { Loop = LoopType.PingPong, OnComplete = nameof(CallbackRecorder.Done) });

        Frames.Run(200);

        Assert.Equal([61L, 122L, 183L], recorder.DoneFrames);
    }

    /// <summary>The level-1 hint markers: five grow together and each grow's callback asks all five to shrink later.</summary>
    [Fact]
    public void Callbacks_run_once_every_motion_of_the_frame_has_stepped()
    {
        Preferences.Use(PreferenceStore.InMemory());
        Preferences.SetInt("levelConditions", 1);
        GameManager.ResetForNewRun();
        GameManager.Instance.tag = true;
        var holder = new SceneObject("Target Markers");
        holder.Add(new tagScript());
        // Hears the same callback as the marker script, to count them.
        var callbacks = holder.Add(new ScaleZeroCounter());
        var markers = Enumerable.Range(1, 5).Select(k => new SceneObject("tag" + k)).ToArray();
        // The markers must exist at zero size before the first frame, on which the script requests
        // the grows.
        foreach (var marker in markers) marker.Transform.LocalScale = Vector3.Zero;

        // Grows: requested on frame 1, delay to frame 120, steps 121-240, goal on 241; then every callback asks for the shrinks.
        Frames.Run(241);
        Assert.Equal(5, callbacks.Calls);
        // Shrinks: delay of 4 s to frame 481, from full size; gone by frame 602.
        Frames.Run(240);
        Assert.All(markers, m => Assert.Equal(Vector3.One, m.Transform.LocalScale));
        // Five callbacks each ask for five shrinks, yet one motion per marker is left. On frame
        // 481 the delay has just run out, so the size is still full.
        Assert.All(markers, m => Assert.Single(Tween.Of(m)));
        Frames.Run(121);
        Assert.All(markers, m => Assert.Equal(Vector3.Zero, m.Transform.LocalScale));
        Assert.Equal(0, Tween.Count);
    }

    /// <summary>
    /// Callbacks are found by method name, so ScaleZero must keep the same name as the marker
    /// script's method or the count stays 0.
    /// </summary>
    sealed class ScaleZeroCounter : Behaviour
    {
        public int Calls { get; private set; }

        public void ScaleZero() => Calls++;
    }

    /// <summary>
    /// The motion is requested during frame 1's EarlyUpdate and must already step in that frame, or
    /// its goal would not show by frame 2.
    /// </summary>
    [Fact]
    public void A_tween_requested_while_the_loop_runs_the_systems_joins_without_breaking_the_frame()
    {
        var item = new SceneObject("item");
        GameLoop.AddSystem(new RequestOnceInEarlyUpdate(() => Tween.Move(item, new TweenRequest { X = 1, Time = 0 })));

        Frames.Run(2);

        Assert.Equal(1f, item.Transform.Position.X);
    }

    /// <summary>
    /// Stands for a pointer system whose button press is a scene's first tween. Systems stay with the
    /// loop for the whole run, so this one acts once and is inert from then on.
    /// </summary>
    sealed class RequestOnceInEarlyUpdate(Action request) : IFrameSystem
    {
        Action? pending = request;

        public void EarlyUpdate()
        {
            if (pending is not { } run) return;
            // Cleared before the request runs, so that the system is spent even if the request
            // throws.
            pending = null;
            run();
            // Adding a system mid-phase is what must not break the loop, whatever ran before this test.
            GameLoop.AddSystem(new Inert());
        }

        /// <summary>
        /// Has no members of its own; it relies on the interface's default methods.
        /// </summary>
        sealed class Inert : IFrameSystem;
    }
}
