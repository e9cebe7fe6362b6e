/*
 * Brings the delivery marker's collider to DeliveryPointScript and checks what the arrival does:
 * in levels 1, 6 and 7 it ends the level, in levels 2 to 5 and 8 it hands over to the next
 * machine. Each test builds a Rig, which sets up the site and wires the script, then triggers the
 * contact, mostly by a direct Enter call and once by real movement. Results are read from the
 * scene objects, the shared GameManager.Instance and Preferences; effects that take time show only
 * after Run has stepped the loop.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Analytics;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Machines;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Tests.Play;
using static Groundworks.Tests.Objectives.ObjectiveSite;
using static Groundworks.Tests.Objectives.Visibility;

namespace Groundworks.Tests.Objectives;

public sealed class DeliveryPointTests : ObjectiveTest
{
    /// <summary>A vehicle carrying the delivery script, every field wired to a plain object named after it.</summary>
    sealed class Rig
    {
        public readonly ObjectiveSite Site;
        public readonly DeliveryPointScript Script;
        public readonly Rigidbody Body;
        public readonly Rigidbody Ball;
        public readonly SceneObject Crane;
        public readonly SceneObject LevelNumber = ObjectiveSite.LevelNumber();

        public Rig(int level, int unlocked = 1, Vector3? at = null)
        {
            Site = new ObjectiveSite(level, unlocked);
            var vehicle = new SceneObject("Truck", null, at ?? Vector3.Zero);
            vehicle.Add(new BoxCollider { Size = new Vector3(2f, 2f, 4f) });
            Body = vehicle.Add(new Rigidbody { UseGravity = false });
            Script = vehicle.Add(new DeliveryPointScript
            {
                camer = Enumerable.Range(0, 8).Select(i => new SceneObject("camera" + i)).ToList(),
                map = new SceneObject("map"),
                carne = new SceneObject("carne"),
                carne1 = new SceneObject("carne1"),
                carne2 = new SceneObject("carne2"),
                butn = new SceneObject("butn", null, new Vector3(10f, 10f, 2f)),
                control = new SceneObject("control", null, new Vector3(-10f, 10f, 2f)),
                truck = new SceneObject("truck"),
                trucks = [new SceneObject("trucks0"), new SceneObject("trucks1")],
                rope = new SceneObject("rope"),
                slabe = new SceneObject("slabe"),
                SecondCraneCanvas = new SceneObject("SecondCraneCanvas"),
                level = [LevelNumber],
            });
            // Ball and crane are not handed to the script, yet the test for levels 5 and 8 expects
            // the arrival to freeze the one and place the other. The ball stands 80 m off on both
            // axes, clear of a truck at the origin.
            var ball = new SceneObject("Ball", null, new Vector3(-80f, 0f, -80f));
            ball.Add(new SphereCollider());
            Ball = ball.Add(new Rigidbody { UseGravity = false });
            Crane = new SceneObject("Broker_Crane", null, new Vector3(1f, 2f, 3f));
        }

        /// <summary>
        /// The objects whose visibility an arrival may switch, gathered so that a test can set them
        /// all one way first and compare after. LevelNumber is left out: it is judged by its sprite
        /// index.
        /// </summary>
        public IEnumerable<SceneObject> Wired =>
        [
            .. Script.camer, Script.map, Script.carne, Script.carne1, Script.carne2, Script.butn, Script.control,
            Script.truck, .. Script.trucks, Script.rope, Script.slabe, Script.SecondCraneCanvas,
        ];

        /// <summary>
        /// Reports the contact to the script directly, without moving the truck, so tests can check
        /// the immediate effects before any frame is stepped.
        /// </summary>
        public void Arrive() => Enter(Script.Object, Site.DeliveryPoint.GetComponent<Collider>()!);

        public bool ControlsFaded => Site.DrivingControls.All(i => i.Color.A == 0f);

        public bool MarkerParked =>
            Site.DeliveryPoint.Transform.LocalPosition == LevelTable.DeliveryParking && Site.DeliveryPoint.Transform.LocalEulerAngles == Vector3.Zero;
    }

    [Theory]
    // level, unlocked before, unlocked after
    [InlineData(1, 1, 2)]
    [InlineData(1, 3, 3)]   // replaying level 1
    [InlineData(6, 6, 7)]
    [InlineData(7, 7, 8)]
    [InlineData(7, 8, 8)]
    public void In_levels_1_6_and_7_reaching_the_marker_finishes_the_level(int level, int unlocked, int unlockedAfter)
    {
        var rig = new Rig(level, unlocked);

        rig.Arrive();

        Assert.True(rig.Body.IsKinematic);
        Assert.True(GameManager.Instance.win);
        Assert.True(rig.Site.Controller.onetime);
        Assert.False(rig.Script.map.ActiveSelf);
        Assert.Equal(level - 1, rig.LevelNumber.GetComponent<Sprite>()!.Index);
        // The unlocked level rises to level + 1 but never drops: level 7 with 7 unlocked gives 8,
        // level 1 with 3 unlocked stays at 3.
        Assert.Equal(unlockedAfter, Preferences.GetInt("Level"));
        Assert.False(rig.MarkerParked);
        // The panel takes its time: not yet in place after 0.5 s, exactly at zero by 1.1 s.
        Run(0.5f);
        Assert.NotEqual(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
        Run(0.6f);
        Assert.Equal(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_finished_drive_reports_one_completion_and_asks_for_one_ad(int level) => WithAnalytics(analytics =>
    {
        new Rig(level, level).Arrive();
        Run(1.1f);

        // With the start event filtered out, exactly these two must be left, in this order; a
        // repeat of either would fail.
        Assert.Equal([("GamePlay", "LevelCompleted", " = " + level), ("GamePlay", "Interstitial", "Level Completed")],
            analytics.Events.Where(e => e.Key != "GamePlayStartWithLevel"));
    });

    /// <summary>Runs the test with the analytics events recorded, and puts the discarding sink back after.</summary>
    static void WithAnalytics(Action<RecordingAnalytics> test)
    {
        var analytics = new RecordingAnalytics();
        AnalyticsService.Current = analytics;
        // The sink is static, so it is put back even when an assertion throws; otherwise later
        // tests would go on writing to this recorder.
        try
        {
            test(analytics);
        }
        finally
        {
            AnalyticsService.Current = AnalyticsService.Discarding;
        }
    }

    public static TheoryData<int, string, int> HandOvers => new()
    {
        // level, shown (+) and hidden (-) wiring, HUD stage after
        { 2, "-map -carne +carne1 -camera0 +camera1", 3 },
        { 3, "-map -carne2 -camera0 +camera2 +truck +SecondCraneCanvas -slabe +rope", 4 },
        { 4, "-map -carne2 -camera0 +camera3 +trucks0 +trucks1 +SecondCraneCanvas", 4 },
        // The ball crane's stage, as at the water tower.
        { 5, "-map -carne -camera0 +carne1 +camera7", 3 },
        { 8, "-map -carne -camera0 +carne1 +camera6", 3 },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void In_levels_2_to_5_and_8_reaching_the_marker_hands_over_to_the_next_machine(int level, string steps, int stage)
    {
        // Both starting states are needed: from all shown, -map proves a hiding but +carne1 would
        // pass with nothing done; from all hidden it is the other way round.
        foreach (bool before in new[] { true, false })
        {
            // The second pass starts from a reset loop, so that the first rig's objects do not
            // stand beside its own.
            GameLoop.Reset();
            var rig = new Rig(level, level);
            SetAll(rig.Wired, before);

            rig.Arrive();

            AssertSteps(steps, rig.Wired, before);
            Assert.Equal(stage, GameManager.Instance.arrow);
            Assert.True(GameManager.Instance.win);
            Assert.True(rig.Body.IsKinematic);
            Assert.True(rig.MarkerParked);
            Assert.False(rig.Site.Controller.onetime);
            Assert.Equal(level, Preferences.GetInt("Level"));
            if (level <= 4) Assert.True(rig.ControlsFaded);
            // In a finished level 1.1 s is enough for the panel to arrive, so one still at its
            // height of 10 was not called in.
            Run(1.1f);
            Assert.Equal(new Vector3(0f, 10f, 0f), rig.Site.LevelComplete.Transform.LocalPosition);
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void In_levels_5_and_8_the_demolition_crane_is_put_at_its_first_wall(int level)
    {
        var rig = new Rig(level, level);
        var start = LevelTable.Of(level)!.DemolitionCrane!.Value;
        // The truck's wheels spinning forwards, the backward spin off, as the drive leaves them.
        var wheels = Enumerable.Range(0, 4).Select(i => new SceneObject("wheel " + i)).ToList();
        foreach (var wheel in wheels)
        {
            wheel.Add(new tryerotate());
            wheel.Add(new tryeror { Enabled = false });
        }
        rig.Site.Controller.trye = wheels;
        // Two frames let the spin components start, so that the forward tween is already running
        // when the arrival begins the hand-over.
        Run(2f / 60f);

        rig.Arrive();

        Assert.True(rig.Ball.IsKinematic);
        Assert.Equal(start.Position, rig.Crane.Transform.LocalPosition);
        Assert.True(MathF.Abs(start.Euler.Y - rig.Crane.Transform.LocalEulerAngles.Y) < 1e-3f);

        // The wheel hand-over: paused and the forward spin off 0.05 s later, the backward spin on 0.1 s
        // after that, and paused again 0.1 s later to wait for the crane's first drive.
        AssertWheels(wheels, forward: true, backward: false, paused: false);
        // The switches fall at 0.05, 0.15 and 0.25 s after the arrival, and the checks between
        // them at 0, 0.1 and 0.2 s, then at 1.2 s to show that the last state holds.
        Run(0.1f);
        AssertWheels(wheels, forward: false, backward: false, paused: true);
        Run(0.1f);
        AssertWheels(wheels, forward: false, backward: true, paused: false);
        Run(1f);
        AssertWheels(wheels, forward: false, backward: true, paused: true);
        Assert.Equal(0, GameLoop.ErrorCount);
    }

    static void AssertWheels(List<SceneObject> wheels, bool forward, bool backward, bool paused) => Assert.All(wheels, wheel =>
    {
        Assert.Equal(forward, wheel.GetComponent<tryerotate>()!.Enabled);
        Assert.Equal(backward, wheel.GetComponent<tryeror>()!.Enabled);
        // Exactly one rotation may be on the wheel; a forward tween left beside the backward one
        // would fail here.
        Assert.Equal([new TweenInfo(TweenKind.Rotate, paused)], Tween.Of(wheel));
    });

    [Theory]
    [InlineData(2, "butn", 3.75f)]
    [InlineData(4, "control", 0f)]
    public void The_next_stage_s_controls_jump_on_screen(int level, string group, float x)
    {
        var rig = new Rig(level, level);
        var moved = group == "butn" ? rig.Script.butn : rig.Script.control;

        rig.Arrive();
        // Two frames are about 0.03 s, too short for a slide like the completion panel's. Only x
        // and y change; z keeps its starting 2.
        Run(2f / 60f);

        Assert.Equal(new Vector3(x, 0f, 2f), moved.Transform.LocalPosition);
    }

    /// <summary>
    /// Only all three flags together block the arrival: clearing any one of them lets it through,
    /// as the three middle rows show.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, true, false)]
    [InlineData(1, true, true, false, true)]
    [InlineData(1, false, true, true, true)]
    [InlineData(3, true, false, true, true)]
    [InlineData(3, true, true, true, false)]
    public void An_arrival_is_ignored_only_when_lost_out_of_time_and_paused_at_once(int level, bool gameover, bool time, bool pause, bool proceeds)
    {
        var rig = new Rig(level, level);
        var gm = GameManager.Instance;
        (gm.gameover, gm.time, gm.pause) = (gameover, time, pause);

        rig.Arrive();

        Assert.Equal(proceeds, gm.win);
        Assert.Equal(proceeds, rig.Body.IsKinematic);
    }

    /// <summary>The level and what the truck meets: another body, or the marker in a level the table does not have.</summary>
    public static TheoryData<int, string> Strays => new()
    {
        { 1, "Cone" },
        { 3, "DeliveryPoint2" },
        { 0, "DeliveryPoint" },
        { LevelTable.Count + 1, "DeliveryPoint" },
    };

    /// <summary>
    /// Levels 0 and Count + 1 lie just past either end of the table, and DeliveryPoint2 shows that
    /// a name merely beginning like the marker's is not enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strays))]
    public void Other_bodies_and_levels_outside_the_table_change_nothing(int level, string name)
    {
        var rig = new Rig(level, 1);

        if (name == "DeliveryPoint") rig.Arrive();
        else Enter(rig.Script.Object, name);
        Run(1.1f);

        Assert.False(GameManager.Instance.win);
        Assert.False(rig.Body.IsKinematic);
        Assert.All(rig.Wired, o => Assert.True(o.ActiveSelf));
        Assert.False(rig.MarkerParked);
        Assert.Equal(1, Preferences.GetInt("Level"));
        Assert.Equal(new Vector3(0f, 10f, 0f), rig.Site.LevelComplete.Transform.LocalPosition);
    }

    [Fact]
    public void A_truck_driving_into_the_marker_stops_dead_and_finishes_level_1_once() => WithAnalytics(analytics =>
    {
        // The truck starts 14 m short at 8 m/s: it has covered 8 m after 1 s and would cover 16 m
        // in 2 s if nothing stopped it, so the contact falls within the second Run.
        var rig = new Rig(1, 1, at: MarkerStart - new Vector3(14f, 0f, 0f));
        rig.Body.Velocity = new Vector3(8f, 0f, 0f);

        Run(1f);
        Assert.False(GameManager.Instance.win);   // not there yet
        Run(1f);
        Assert.True(GameManager.Instance.win);
        Assert.True(rig.Body.IsKinematic);
        var stoppedAt = rig.Script.Transform.Position;
        // Contact begins at the colliders' edges, so the truck's centre stops before the marker's.
        Assert.True(stoppedAt.X < MarkerStart.X);

        // Two more seconds at the marker must neither move the truck nor complete the level again.
        Run(2f);

        Assert.Equal(stoppedAt, rig.Script.Transform.Position);
        Assert.Equal(Vector3.Zero, rig.Site.LevelComplete.Transform.LocalPosition);
        Assert.Equal(2, Preferences.GetInt("Level"));
        Assert.Single(analytics.Events, e => e.Key == "LevelCompleted");
        Assert.Equal(0, GameLoop.ErrorCount);
    });
}
