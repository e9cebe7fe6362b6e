/*
 * Checks delayed calls and tasks against game time by stepping the loop in frames of a sixtieth of
 * a second. Most tests step once before scheduling, so that startup is over, and then use Run to
 * let time pass. Results are read from the probes' journal or from the game times a Counter marks.
 */
using System.Collections;
using Groundworks.Engine;

namespace Groundworks.Tests.Core;

public sealed class SchedulerTests : EngineTest
{
    const float Frame = 1f / 60f;
    readonly List<string> journal = new();

    static void Run(float seconds)
    {
        // Rounded because a float product can land just under a whole number, and the cast alone
        // would then drop a frame.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) GameLoop.Step(Frame);
    }

    [Fact]
    public void A_delayed_call_waits_game_time_and_stands_still_at_time_scale_0()
    {
        var p = new SceneObject("O").Add(new Probe(journal));
        GameLoop.Step(Frame);
        // Drops the startup entries of the step above, so that only later calls are compared.
        journal.Clear();

        p.Invoke(nameof(Probe.Ping), 1f);
        Run(0.5f);
        GameTime.TimeScale = 0f;
        Run(5f);
        Assert.Empty(journal);

        GameTime.TimeScale = 1f;
        // 30 frames before the pause and 27 after it make 0.95 s of game time, just short of the
        // delay; the next 6 frames bring it to 1.05 s.
        Run(0.45f);
        Assert.Empty(journal);
        Run(0.1f);
        Assert.Equal(["p.Ping"], journal);
        Run(2f);
        Assert.Single(journal);
    }

    [Fact]
    public void A_delayed_call_runs_on_a_disabled_behaviour_but_not_on_a_destroyed_one()
    {
        var o = new SceneObject("O");
        var p = o.Add(new Probe(journal));
        var doomed = new SceneObject("D").Add(new Probe(journal, "d"));
        GameLoop.Step(Frame);
        journal.Clear();

        p.Invoke(nameof(Probe.Ping), 0.1f);
        doomed.Invoke(nameof(Probe.Ping), 0.1f);
        p.Enabled = false;
        SceneObject.Destroy(doomed.Object);
        Run(0.5f);

        // Both pings had the same delay, but only p's arrives: disabling leaves a pending call in
        // place, destroying cancels it.
        Assert.Equal(["p.OnDisable", "d.OnDisable", "d.OnDestroy", "p.Ping"], journal);
    }

    [Fact]
    public void Delayed_calls_due_on_one_frame_run_in_the_order_they_fall_due()
    {
        var p = new SceneObject("O").Add(new Probe(journal));
        var q = new SceneObject("Q").Add(new Probe(journal, "q"));
        GameLoop.Step(Frame);
        journal.Clear();

        // The later call is queued first, so running them in the order they were made would put
        // q.Ping in front.
        q.Invoke(nameof(Probe.Ping), 0.2f);
        p.Invoke(nameof(Probe.Ping), 0.1f);
        Run(1f);
        Assert.Equal(["p.Ping", "q.Ping"], journal);
    }

    [Fact]
    public void An_unknown_method_is_refused_with_a_log_line()
    {
        Log.Capture = true;
        Log.TakeRecent();
        var p = new SceneObject("O").Add(new Probe(journal));
        p.Invoke("Missing", 0f);
        Run(0.1f);
        Assert.Contains(Log.TakeRecent(), l => l.Contains("no method 'Missing'"));
    }

    sealed class Counter : Behaviour
    {
        public List<float> Marks { get; } = new();

        public IEnumerator CountEvery(float seconds)
        {
            for (int i = 0; i < 3; i++)
            {
                yield return Wait.Seconds(seconds);
                Marks.Add(GameTime.Time);
            }
        }

        /// <summary>One wait held again for each length in turn.</summary>
        public IEnumerator HoldEach(float[] lengths)
        {
            // The same wait object is yielded each time, so For has to start it afresh with the
            // new length.
            var hold = Wait.Seconds(0f);
            foreach (float length in lengths)
            {
                yield return hold.For(length);
                Marks.Add(GameTime.Time);
            }
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                // Marks before it yields, so starting the task already leaves one mark.
                Marks.Add(GameTime.Time);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_timed_task_waits_game_time_and_freezes_with_it()
    {
        var c = new SceneObject("O").Add(new Counter());
        GameLoop.Step(Frame);

        c.StartTask(c.CountEvery(1f));
        Run(1.5f);
        Assert.Single(c.Marks);
        GameTime.TimeScale = 0f;
        Run(3f);
        Assert.Single(c.Marks);
        GameTime.TimeScale = 1f;
        Run(2f);
        Assert.Equal(3, c.Marks.Count);
        Assert.Equal([1f, 2f, 3f], c.Marks.Select(m => MathF.Round(m, 1)));
    }

    [Fact]
    public void A_task_that_waits_for_frames_goes_on_at_time_scale_0_and_ends_with_its_object()
    {
        var o = new SceneObject("O");
        var c = o.Add(new Counter());
        GameLoop.Step(Frame);
        GameTime.TimeScale = 0f;

        c.StartTask(c.EveryFrame());
        Run(0.1f);
        // One mark from StartTask and one from each of the 6 frames in 0.1 s.
        Assert.Equal(7, c.Marks.Count);

        o.SetActive(false);
        // Switching the object back on does not revive the task: 6 more frames add no mark.
        o.SetActive(true);
        Run(0.1f);
        Assert.Equal(7, c.Marks.Count);
    }

    [Fact]
    public void A_wait_held_again_waits_each_new_length()
    {
        var c = new SceneObject("O").Add(new Counter());
        GameLoop.Step(Frame);

        c.StartTask(c.HoldEach([0.5f, 1f, 0.25f]));
        Run(2f);
        // The marks are running sums: 0.5, then 0.5 + 1, then 1.5 + 0.25. One frame is taken off
        // because the step before StartTask had already moved the clock.
        Assert.Equal([0.5f, 1.5f, 1.75f], c.Marks.Select(m => MathF.Round(m - Frame, 2)));
    }
}
