/*
 * Plays short text scripts in the test track scene and judges them by the JSON lines they print.
 * Play runs a script and requires success; Dump(n) then gives the n-th dump in script order, and
 * Vector and Number read values out of it. The scripts cover driving, steering, the delivery
 * trigger, the brick wall with its ball, freezing the truck, and repeatability. The constructor
 * clears the keyboard and registers the scene, which has to happen before a script can load it by
 * name.
 */
using System.Numerics;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Game.Scenes.TestTrack;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Vehicles;

/// <summary>The test track played by headless scripts through the runner, as `--headless --scene TestTrack` plays it.</summary>
public sealed class TestTrackScriptTests : RunnerTest
{
    public TestTrackScriptTests()
    {
        Keyboard.Reset();
        SceneManager.Register(new SceneDefinition("TestTrack", TestTrackScene.Build));
    }

    static RunResult Play(string script) => Run(script, "TestTrack").Succeeded();

    /// <summary>
    /// Takes the first three numbers of a JSON array. A missing key or a shorter array throws,
    /// which fails the test.
    /// </summary>
    static Vector3 Vector(JsonElement dump, string key)
    {
        var v = dump.GetProperty(key).EnumerateArray().Select(e => e.GetSingle()).ToArray();
        return new Vector3(v[0], v[1], v[2]);
    }

    static float Number(JsonElement dump, string key) => dump.GetProperty(key).GetSingle();

    [Fact]
    public void Holding_gas_moves_the_truck_forward_and_the_brake_stops_it()
    {
        // The three dumps mark the start, the end of 3 seconds on the gas, and the truck after 3
        // seconds of braking.
        var run = Play("""
            dump Truck
            press Gas
            wait 3
            dump Truck
            release Gas
            press Brake
            wait 3
            release Brake
            dump Truck
            """);

        var start = Vector(run.Dump(0), "position");
        var driving = run.Dump(1);
        Assert.True(Vector(driving, "position").Z - start.Z > 15f);
        Assert.InRange(Number(driving, "speedKmh"), 30f, 60f);
        Assert.InRange(Number(run.Dump(2), "speedKmh"), -0.5f, 0.5f);
    }

    [Fact]
    public void Steering_turns_the_truck()
    {
        var run = Play("""
            press Gas
            wait 1.5
            key down Right
            wait 2.5
            key up Right
            dump Truck
            """);

        // No wait lies between letting the key go and the dump, so the steering still stands near
        // full lock.
        Assert.InRange(Number(run.Dump(), "steer"), 0.9f, 1f);
        // The root is set upside down with its heading in y, as the game's vehicles are.
        Assert.InRange(run.Dump().GetProperty("euler")[1].GetSingle(), 40f, 180f);
    }

    [Fact]
    public void Driving_into_the_delivery_point_gives_one_enter_and_then_stays()
    {
        // The truck is set down near the delivery point and driven in. Freezing it there keeps it
        // inside for both dumps, so the second one can show only further stays and no new enter.
        var run = Play("""
            log
            set Truck position 60 0.3 85
            set Truck rotation 0 180 180
            wait 0.5
            press Gas
            wait 3
            release Gas
            call Truck/BodyFreeze.Freeze
            dump DeliveryPoint
            wait 1
            dump DeliveryPoint
            log
            """);

        Assert.Equal(1, run.Dump(0).GetProperty("enters").GetInt32());
        Assert.Equal(1, run.Dump(1).GetProperty("enters").GetInt32());
        // One waited second is 60 physics steps, and each step inside adds one stay.
        Assert.Equal(run.Dump(0).GetProperty("stays").GetInt32() + 60, run.Dump(1).GetProperty("stays").GetInt32());
        // The script asks for the log twice; the last report is the one with the drive in it.
        var lines = run.Reports("log")[^1].GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Single(lines, l => l == "DeliveryPoint enter Truck");
        Assert.Contains("DeliveryPoint stay Truck 1", lines);
    }

    [Fact]
    public void Bricks_made_dynamic_come_to_rest_and_the_ball_knocks_them_down()
    {
        var settled = Play("""
            dump "Brick 5.3"
            call Wall/BrickWall.Collapse
            wait 5
            dump "Brick 5.3"
            """);
        Assert.True(settled.Dump(0).GetProperty("kinematic").GetBoolean());
        Assert.False(settled.Dump(1).GetProperty("kinematic").GetBoolean());
        // A brick freed from its kinematic state may settle by less than 10 cm and must then be
        // nearly at rest, so the wall stands on its own contacts.
        Assert.True(Vector3.Distance(Vector(settled.Dump(0), "position"), Vector(settled.Dump(1), "position")) < 0.1f);
        Assert.True(Vector(settled.Dump(1), "velocity").Length() < 0.05f);

        // A second run, so the ball meets a wall that hasn't been collapsed by the first script.
        // Here Dump(1) is the wall and Dump(2) the brick after the swing.
        var knocked = Play("""
            dump "Brick 3.5"
            call Ball/WreckingBall.Swing
            wait 5
            dump Wall
            dump "Brick 3.5"
            log
            """);
        Assert.True(knocked.Dump(1).GetProperty("collapsed").GetBoolean());
        Assert.True(Vector3.Distance(Vector(knocked.Dump(0), "position"), Vector(knocked.Dump(2), "position")) > 0.5f);
        Assert.Contains(knocked.Reports("log")[0].GetProperty("log").EnumerateArray(), l => l.GetString() == "Ball hits Wall");
    }

    [Fact]
    public void A_truck_made_kinematic_stops_dead()
    {
        var run = Play("""
            press Gas
            wait 3
            call Truck/BodyFreeze.Freeze
            dump Truck
            wait 1
            dump Truck
            """);

        Assert.True(run.Dump(0).GetProperty("kinematic").GetBoolean());
        // The gas is still pressed and the truck was moving when frozen, so an exact match shows
        // that neither speed nor throttle carries over.
        Assert.Equal(Vector(run.Dump(0), "position"), Vector(run.Dump(1), "position"));
        Assert.Equal(Vector3.Zero, Vector(run.Dump(1), "velocity"));
    }

    [Fact]
    public void The_same_script_prints_the_same_every_run()
    {
        // Mixes collisions, driving and a held key, so that a difference in step order or leftover
        // state would show up in the numbers.
        const string script = """
            press Gas
            call Ball/WreckingBall.Swing
            wait 2
            key down Left
            wait 2
            dump Truck
            dump Ball
            dump "Brick 2.4"
            """;
        var first = Play(script);
        // The first run ends with Left still down and its world still loaded. Loop and keyboard
        // are reset and the scene registered again, so the second run starts as the first did.
        GameLoop.Reset();
        Keyboard.Reset();
        SceneManager.Register(new SceneDefinition("TestTrack", TestTrackScene.Build));
        var second = Play(script);

        // Compares the raw JSON text of every line, so even the last printed digit of a number has
        // to agree.
        Assert.Equal(first.Lines.Select(l => l.GetRawText()), second.Lines.Select(l => l.GetRawText()));
    }
}
