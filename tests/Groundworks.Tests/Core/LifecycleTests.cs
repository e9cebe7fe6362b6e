/*
 * Pins down the order in which the engine calls a behaviour's methods, from Awake to OnDestroy.
 * Probes write those calls into the shared journal, the test steps GameLoop by hand, and the
 * journal is compared with the expected sequence. Activating and enabling take effect at once,
 * while Start, Update and the end of a destroyed object wait for the next step. Other tests cover
 * errors in game code, finding objects and sending messages by name.
 */
using Groundworks.Engine;

namespace Groundworks.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    const float Frame = 1f / 60f;
    readonly List<string> journal = new();

    [Fact]
    public void A_scene_wires_everything_before_any_behaviour_wakes()
    {
        Probe? seen = null;
        SceneManager.Register(new SceneDefinition("S", _ =>
        {
            var a = new SceneObject("A");
            a.Add(new Probe(journal, "a"));
            journal.Add("built a");
            var b = new SceneObject("B");
            seen = b.Add(new Probe(journal, "b"));
            journal.Add("built b");
        }));

        SceneManager.LoadImmediately("S");
        // Both objects are built before the first wakes, so an Awake can count on the rest of the
        // scene; waking then goes object by object, not method by method.
        Assert.Equal(["built a", "built b", "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        GameLoop.Step(Frame);
        Assert.Equal(["a.Start", "b.Start"], journal.Skip(6));
        Assert.Equal(1, seen!.Updates);
    }

    [Fact]
    public void Start_runs_once_on_the_first_frame_the_behaviour_is_enabled_and_its_object_active()
    {
        var o = new SceneObject("O");
        o.SetActive(false);
        // Two things hold this probe back, its own Enabled and its inactive object; each is lifted
        // in turn.
        var p = o.Add(new Probe(journal) { Enabled = false });
        GameLoop.Step(Frame);
        Assert.Empty(journal);

        // Enabled while the object is inactive: nothing yet.
        p.Enabled = true;
        GameLoop.Step(Frame);
        Assert.Empty(journal);

        o.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);
        GameLoop.Step(Frame);
        Assert.Equal("p.Start", journal[^1]);

        p.Enabled = false;
        p.Enabled = true;
        o.SetActive(false);
        o.SetActive(true);
        GameLoop.Step(Frame);
        Assert.Equal(1, journal.Count(j => j == "p.Start"));
        Assert.Equal(1, journal.Count(j => j == "p.Awake"));
        // Three enables: the first activation, Enabled set back to true, and the object activated
        // again. Neither of the later two brings back Awake or Start.
        Assert.Equal(3, journal.Count(j => j == "p.OnEnable"));
    }

    [Fact]
    public void Update_runs_only_while_enabled_and_active_in_the_hierarchy()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        var p = child.Add(new Probe(journal));

        GameLoop.Step(Frame);
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        GameLoop.Step(Frame);
        parent.SetActive(true);
        GameLoop.Step(Frame);
        p.Enabled = false;
        GameLoop.Step(Frame);

        // Of four frames, the first and third find the probe enabled and active. Deactivating the
        // parent disables it although its own object's ActiveSelf stays true.
        Assert.Equal(2, p.Updates);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.OnDisable", "p.OnEnable", "p.OnDisable"], journal);
    }

    [Fact]
    public void Destroying_an_object_disables_and_destroys_its_behaviours_and_children_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        parent.Add(new Probe(journal, "parent"));
        child.Add(new Probe(journal, "child"));
        GameLoop.Step(Frame);
        journal.Clear();

        SceneObject.Destroy(parent);
        // Destroy only marks the object: nothing is called and Find still returns the child until
        // the step.
        Assert.Empty(journal);
        Assert.Same(child, SceneObject.Find("Child"));
        GameLoop.Step(Frame);

        // Both OnDisable calls come before the first OnDestroy, parent before child in each round.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"], journal);
        Assert.Null(SceneObject.Find("Child"));
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void An_exception_in_game_code_is_logged_and_the_frame_goes_on()
    {
        Log.Capture = true;
        Log.TakeRecent();
        var o = new SceneObject("O");
        var failing = o.Add(new Probe(journal, "bad") { OnStart = () => throw new InvalidOperationException("kaput") });
        var fine = new SceneObject("P").Add(new Probe(journal, "good"));

        GameLoop.Step(Frame);

        // The probe whose Start threw still gets its Update in the same frame, and the failure is
        // counted once.
        Assert.Equal(1, failing.Updates);
        Assert.Equal(1, fine.Updates);
        Assert.Equal(1, GameLoop.ErrorCount);
        Assert.Contains(Log.TakeRecent(), l => l.Contains("Probe.Start on 'O' failed") && l.Contains("kaput"));
    }

    [Fact]
    public void Find_prefers_an_active_object_and_falls_back_to_an_inactive_one()
    {
        var hidden = new SceneObject("Panel");
        hidden.SetActive(false);
        Assert.Same(hidden, SceneObject.Find("Panel"));

        var shown = new SceneObject("Panel");
        // The hidden panel was created first, so this shows that being active decides, not age.
        Assert.Same(shown, SceneObject.Find("Panel"));
        Assert.Null(SceneObject.Find("Nothing"));
    }

    [Fact]
    public void SendMessage_reaches_every_behaviour_that_has_the_operation()
    {
        var o = new SceneObject("O");
        o.Add(new Probe(journal, "a"));
        o.Add(new Probe(journal, "b"));
        o.Add(new Silent());
        journal.Clear();

        Assert.Equal(2, Operations.SendMessage(o, "Ping"));
        Assert.Equal(["a.Ping", "b.Ping"], journal);
        // An operation that no behaviour has gives a count of 0, not an exception.
        Assert.Equal(0, Operations.SendMessage(o, "NoSuchThing"));
    }

    sealed class Silent : Behaviour;

    /// <summary>The loop skips frame methods a kind of behaviour leaves empty; one inherited from a base class still runs.</summary>
    [Fact]
    public void Frame_methods_run_where_a_behaviour_or_its_base_gives_them_a_body()
    {
        var o = new SceneObject("O");
        var late = o.Add(new LateOnly(journal));
        var inherited = o.Add(new InheritsTheUpdate(journal));
        // A step of exactly one fixed interval, so FixedUpdate runs once.
        GameLoop.Step(GameTime.FixedDeltaTime);
        // Order follows the phase of the frame, not the order of adding: the late behaviour was
        // added first.
        Assert.Equal(["fixed base", "update base", "late"], journal);
        Assert.True(late.IsActiveAndEnabled && inherited.IsActiveAndEnabled);
    }

    sealed class LateOnly(List<string> journal) : Behaviour
    {
        protected override void LateUpdate() => journal.Add("late");
    }

    class UpdatingBase(List<string> journal) : Behaviour
    {
        protected override void FixedUpdate() => journal.Add("fixed base");

        protected override void Update() => journal.Add("update base");
    }

    /// <summary>
    /// Overrides nothing itself; a check of its own declared methods alone would wrongly skip its
    /// frame calls.
    /// </summary>
    sealed class InheritsTheUpdate(List<string> journal) : UpdatingBase(journal);
}
