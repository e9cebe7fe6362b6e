/*
 * Drives the loaded track scene one fixed step at a time and checks where the truck, bricks, ball,
 * triggers, camera and minimap end up. Input goes in through the on-screen controls, the keyboard
 * state or component calls, then Run advances the simulation and the assertions read the resulting
 * poses and counters. The scene, keyboard and log are static state, so the constructor loads the
 * scene afresh before each test. Objects are found by name, which ties the tests to the names the
 * scene gives them.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Development;
using Groundworks.Game.Scenes;
using Groundworks.Game.Scenes.TestTrack;
using static Groundworks.Tests.Physics.PhysicsWorld;

namespace Groundworks.Tests.Vehicles;

/// <summary>The test track scene driven frame by frame in-process, the way the window and the runner drive it.</summary>
public sealed class TestTrackTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance per test, so this runs before each one. Keys are cleared first,
    /// and one step is taken after loading, before a test looks anything up.
    /// </summary>
    public TestTrackTests()
    {
        Keyboard.Reset();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("TestTrack");
        GameLoop.Step(Step);
    }

    static SceneObject Find(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"no {name}");

    /// <summary>
    /// Looked up on every access, so it refers to the current scene even after a test reloads it.
    /// </summary>
    static CarController Truck => Find("Truck").GetComponent<CarController>()!;

    static Button ButtonOf(string name) => Find(name).GetComponent<Button>()!;

    /// <summary>
    /// Each access queries the wall again. Tests that compare positions by index rely on the bricks
    /// coming back in the same order.
    /// </summary>
    static List<Rigidbody> Bricks => Find("Wall").GetComponentsInChildren<Rigidbody>();

    [Fact]
    public void Holding_gas_drives_the_truck_up_the_first_straight_and_the_brake_stops_it()
    {
        var start = Truck.Frame.Position;
        ButtonOf("Gas").Press();
        Run(4f);
        Assert.True(Truck.Frame.Position.Z - start.Z > 25f, $"truck at {Truck.Frame.Position}");
        Assert.True(MathF.Abs(Truck.Frame.Position.X - start.X) < 1f);

        ButtonOf("Gas").Release();
        ButtonOf("Brake").Press();
        Run(2.2f);
        ButtonOf("Brake").Release();
        // The absolute value means that rolling backwards faster than 1 fails as well.
        Assert.True(MathF.Abs(Truck.Speed) < 1f, $"still at {Truck.SpeedKmh} km/h");
    }

    [Fact]
    public void Steering_right_turns_the_truck_towards_the_far_straight()
    {
        ButtonOf("Gas").Press();
        Run(2f);
        Find("Steering Wheel").GetComponent<SteeringWheel>()!.Hold(1f);
        Run(2f);
        var heading = Truck.Frame.Forward;
        // The truck starts out facing +z, so for a level unit heading an X above 0.5 means it has
        // turned more than 30 degrees towards +x.
        Assert.True(heading.X > 0.5f, $"heading {heading}");
    }

    [Fact]
    public void Driving_into_the_delivery_point_gives_one_enter_then_a_stay_every_step()
    {
        Log.Capture = true;
        // The result is dropped: the call is there to empty the log, so that the lines read later
        // come from this drive.
        Log.TakeRecent();
        try
        {
            // Yaw 180 faces the truck down -z, so it drives from z = 85 towards lower z.
            PlaceTruck(new Vector3(60f, 0.3f, 85f), yaw: 180f);
            var log = Find("DeliveryPoint").GetComponent<TriggerLog>()!;
            ButtonOf("Gas").Press();
            Run(3f);
            ButtonOf("Gas").Release();
            // Freezing holds the truck inside the trigger, so the stay count keeps rising while
            // the enter count must remain at 1.
            Find("Truck").GetComponent<BodyFreeze>()!.Freeze();
            int stays = log.Stays;
            Run(1f);

            Assert.Equal(1, log.Enters);
            // One second is 60 steps, and each must add exactly one stay.
            Assert.Equal(stays + 60, log.Stays);
            var lines = Log.TakeRecent();
            Assert.Contains("DeliveryPoint enter Truck", lines);
            Assert.Contains("DeliveryPoint stay Truck 1", lines);
        }
        finally
        {
            // Capture is static, so it is switched off even when an assertion throws, or it would
            // carry over into later tests.
            Log.Capture = false;
        }
    }

    [Fact]
    public void Driving_into_the_pool_is_heard_by_the_water()
    {
        var pool = Find("Pool");
        Assert.Equal("water", pool.Tag);
        PlaceTruck(new Vector3(30f, 0.3f, 35f), yaw: 0f);
        ButtonOf("Gas").Press();
        Run(2f);
        Assert.Equal(1, pool.GetComponent<TriggerLog>()!.Enters);
    }

    [Fact]
    public void Bricks_made_dynamic_settle_and_come_to_rest_where_they_stood()
    {
        // ToArray takes the positions now; a lazy query would read them after the collapse and
        // compare the bricks with themselves.
        var before = Bricks.Select(b => b.Transform.Position).ToArray();
        Assert.All(Bricks, b => Assert.True(b.IsKinematic));

        Find("Wall").GetComponent<BrickWall>()!.Collapse();
        Run(6f);

        Assert.All(Bricks, b => Assert.False(b.IsKinematic));
        Assert.All(Bricks, b => Assert.True(b.IsSleeping || b.Velocity.Length() < 0.05f, $"{b.Object.Name} still moves at {b.Velocity}"));
        var after = Bricks.Select(b => b.Transform.Position).ToArray();
        for (int i = 0; i < before.Length; i++) Assert.True(Vector3.Distance(before[i], after[i]) < 0.1f, $"{Bricks[i].Object.Name} moved");
    }

    [Fact]
    public void The_wrecking_ball_knocks_the_wall_down()
    {
        var before = Bricks.Select(b => b.Transform.Position).ToArray();
        Find("Ball").GetComponent<WreckingBall>()!.Swing();
        Run(6f);

        Assert.True(Find("Wall").GetComponent<BrickWall>()!.IsCollapsed);
        var after = Bricks.Select(b => b.Transform.Position).ToArray();
        // Pairs each brick's old and new position and counts those displaced by more than 0.5, so
        // small settling movements don't count as knocked.
        int knocked = before.Zip(after).Count(p => Vector3.Distance(p.First, p.Second) > 0.5f);
        Assert.True(knocked >= 10, $"only {knocked} bricks were knocked");
        // The rope holds the ball near its pivot.
        Assert.True(Vector3.Distance(Find("Ball").Transform.Position, TestTrackScene.BallPivot) < 4.9f);
    }

    [Fact]
    public void A_truck_made_kinematic_stops_dead_and_drives_on_once_released()
    {
        ButtonOf("Gas").Press();
        Run(3f);
        var freeze = Find("Truck").GetComponent<BodyFreeze>()!;
        freeze.Freeze();
        var held = Find("Truck").Transform.Position;
        Run(1f);
        // Exact equality, with no tolerance: a kinematic truck may not drift at all during the
        // second.
        Assert.Equal(held, Find("Truck").Transform.Position);

        freeze.Release();
        Run(1f);
        // Gas has been held since the start, so releasing the body is enough to set the truck
        // moving again.
        Assert.True(Truck.Frame.Position.Z > held.Z + 2f);
    }

    [Fact]
    public void The_camera_chases_the_truck_and_the_minimap_follows_it()
    {
        ButtonOf("Gas").Press();
        Run(3f);
        var camera = Find("Main Camera").Transform;
        var truck = Truck.Frame;
        // The truck is heading up +z, so a smaller Z puts the camera behind it.
        Assert.True(camera.Position.Z < truck.Position.Z, "behind");
        Assert.True(camera.Position.Y > truck.Position.Y + 2f, "above");
        Assert.True(Vector3.Distance(camera.Position, truck.Position) < 20f, "close");
        var map = Find("map").GetComponent<Minimap>()!;
        Assert.Same(Find("Truck").Transform, map.Target);
        Assert.Contains(Find("DeliveryPoint").Transform, map.Marks);
    }

    [Fact]
    public void Every_run_of_the_same_frames_ends_in_the_same_poses()
    {
        // The first run uses the scene the constructor loaded; the reset, registration, load and
        // single step then repeat that setup, so both runs begin at the same frame.
        string first = DriveAndSwing();
        GameLoop.Reset();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("TestTrack");
        GameLoop.Step(Step);
        Assert.Equal(first, DriveAndSwing());
    }

    /// <summary>
    /// Mixes gas, ball and steering, and lets go of the key and button before returning so no input
    /// is left held for the next run.
    /// </summary>
    static string DriveAndSwing()
    {
        ButtonOf("Gas").Press();
        Find("Ball").GetComponent<WreckingBall>()!.Swing();
        Run(2f);
        Keyboard.Set(Key.Right, true);
        Run(2f);
        Keyboard.Set(Key.Right, false);
        ButtonOf("Gas").Release();
        var bodies = new[] { Find("Truck"), Find("Ball") }.Concat(Find("Wall").Transform.Children.Select(c => c.Object));
        return string.Join(";", bodies.Select(o =>
        {
            var p = o.Transform.Position;
            var q = o.Transform.Rotation;
            // Compares raw float bits, so a difference in the last bit fails where rounded text
            // could hide it. For example, 1 is written as 1065353216.
            return string.Join(",", new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(v => BitConverter.SingleToInt32Bits(v)));
        }));
    }

    /// <summary>Puts the truck at a place on the track facing a compass heading (0 is up the first straight, +z).</summary>
    static void PlaceTruck(Vector3 position, float yaw)
    {
        // Moves the root transform directly, then runs half a second (30 steps) so physics takes
        // up the new pose before the caller presses anything.
        var root = Find("Truck").Transform;
        root.Position = position;
        // The root is set upside down, as the scene set it; its model frame stands it upright.
        root.EulerAngles = new Vector3(0f, yaw, 180f);
        Run(0.5f);
    }
}
