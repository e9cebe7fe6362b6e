using System.Numerics;
using System.Text.Json;
using Groundworks.Game.Catalogue;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Level 2 in the real game-play scene with the real hold buttons: the excavator's figures and its
/// arming rule, three scoops and tips, the drive of the loaded sand truck to the hopper, the lever and
/// the end panel; and the level lost by time while the hopper runs and by a hazard on the drive.
/// </summary>
public sealed class ExcavatorScenarioTests : ScenarioTest
{
    static float Euler(JsonElement dump, int axis) => dump.GetProperty("localEuler")[axis].GetSingle();

    static float ScaleZ(JsonElement dump) => dump.GetProperty("localScale")[2].GetSingle();

    static bool Flag(RunResult run, int nth, string name) => Manager(run, nth).GetProperty(name).GetBoolean();

    /// <summary>Plays the dig of level 2 and then the script that goes on from the hand-over.</summary>
    static RunResult AfterTheDig(string script, string device = "pointer") => Run(ControlDevice.Only(Script("level2-dig.gw") + Script(script), device), null).Succeeded();

    [Fact]
    public void The_hold_buttons_move_the_parts_as_held_and_a_boom_press_disarms_the_scoop()
    {
        var run = Play("level2-hold.gw");

        // Released at 216 and held again: on at its first 18 degrees a second, to the stop at 270.
        Assert.Equal(216f, Euler(Dump(run, "Excavator Body", 0), 2), 0.5f);
        Assert.Equal(243f, Euler(Dump(run, "Excavator Body", 1), 2), 1f);
        Assert.Equal(270f, Euler(Dump(run, "Excavator Body", 2), 2), 0.5f);
        // The opposite button: a fresh 5 s turn of 180 degrees.
        Assert.Equal(180f, Euler(Dump(run, "Excavator Body", 3), 2), 1f);

        // SCOOP out of the pile arms the pick-up; the boom press clears it; the bucket comes down empty.
        Assert.True(Flag(run, 0, "handup"));
        Assert.False(Flag(run, 1, "handup"));
        Assert.False(Shown(run, "Bucket Sand", 0));
        // SCOOP in the pile takes the sand at once.
        Assert.True(Shown(run, "Bucket Sand", 1));

        // From 60 the bucket opens the short way through 0: 37.5 degrees a second, at -15 (345) after 2 s.
        Assert.Equal(60f, Euler(Dump(run, "Excavator Bucket", 0), 1), 0.5f);
        Assert.Equal(345f, Euler(Dump(run, "Excavator Bucket", 1), 1), 1f);

        // D on the keyboard holds RIGHT: the paused turn goes on at 36 degrees a second.
        Assert.Equal(144f, Euler(Dump(run, "Excavator Body", 4), 2), 1f);
    }

    [Fact]
    public void The_bucket_ram_keeps_hold_of_the_stick_and_the_bucket_while_both_move()
    {
        const string parts = "dump \"Bucket Ram\"\ndump \"Bucket Ram Rod\"\ndump \"Bucket Ram Base\"\ndump \"Bucket Ram End\"\n";
        var run = Run($"pref set {StoredKeys.Level} int 2\npref set {StoredKeys.LevelConditions} int 2\nscene {SceneNames.GamePlay}\nclick GamePlayScript.btnOk\nwait 1.5\n" +
            parts + "press excavatorcontrol.handdown\npress excavatorcontrol.hand1up\nwait 1\n" + parts, null).Succeeded();

        for (int at = 0; at < 2; at++)
        {
            var (barrelFoot, _) = CylinderEnds(Dump(run, "Bucket Ram", at));
            var (_, rodTip) = CylinderEnds(Dump(run, "Bucket Ram Rod", at));
            Assert.True(Vector3.Distance(Position(Dump(run, "Bucket Ram Base", at)), barrelFoot) < 0.01f, $"the barrel left its pin ({at})");
            Assert.True(Vector3.Distance(Position(Dump(run, "Bucket Ram End", at)), rodTip) < 0.01f, $"the rod left its pin ({at})");
        }
        // The held buttons moved the pins apart or together: the rod slid.
        Assert.NotEqual(Dump(run, "Bucket Ram Rod", 0).GetProperty("localScale")[1].GetSingle(), Dump(run, "Bucket Ram Rod", 1).GetProperty("localScale")[1].GetSingle(), 2);
    }

    static Vector3 Vector(JsonElement dump, string property) =>
        new(dump.GetProperty(property)[0].GetSingle(), dump.GetProperty(property)[1].GetSingle(), dump.GetProperty(property)[2].GetSingle());

    static Vector3 Position(JsonElement dump) => Vector(dump, "position");

    /// <summary>The ends of an upright unit cylinder as a dump shows it placed (its parents unscaled).</summary>
    static (Vector3 Foot, Vector3 Tip) CylinderEnds(JsonElement dump)
    {
        var half = Vector3.Transform(Vector3.UnitY, Groundworks.Engine.Euler.ToQuaternion(Vector(dump, "euler"))) * (Vector(dump, "localScale").Y / 2f);
        return (Position(dump) - half, Position(dump) + half);
    }

    [Theory]
    [MemberData(nameof(ControlDevice.All), MemberType = typeof(ControlDevice))]
    public void Level_2_plays_from_the_intro_to_the_level_complete_panel(string device)
    {
        var run = AfterTheDig("level2-drive.gw", device);

        // Three scoops and three tips: the bucket empties at each tip and the truck's heap grows.
        Assert.True(Shown(run, "Bucket Sand", 0));
        Assert.False(Shown(run, "Bucket Sand", 1));
        Assert.Equal([250f, 500f, 950f], Enumerable.Range(0, 3).Select(i => ScaleZ(Dump(run, "Truck Sand", i))));

        // The hand-over: the sand truck is driven, the driving stage is back.
        Assert.Equal(1, Manager(run, 0).GetProperty("arrow").GetInt32());
        Assert.True(Shown(run, "SandTruck", 0));
        Assert.False(Shown(run, "Excavator Buttons", 0));

        // At the hopper: the truck stopped dead, the lever stage with its panel on screen.
        Assert.True(Dump(run, "SandTruck", 2).GetProperty("kinematic").GetBoolean());
        Assert.Equal(3, Manager(run, 1).GetProperty("arrow").GetInt32());
        Assert.Equal(3.75f, Dump(run, "Lever Panel").GetProperty("localPosition")[0].GetSingle());
        Assert.True(Shown(run, "Lever Panel"));

        // The lever: the door slides open, the hopper's sand sinks to -700 then -400, the load grows.
        Assert.Equal(2.75f, Y(Dump(run, "Hopper Door")), 0.01f);
        Assert.Equal(-400f, ScaleZ(Dump(run, "Hopper Sand")));
        Assert.Equal(16931f, ScaleZ(Dump(run, "Hopper Load Heap")));

        AssertWon(run, endState: 2, stage: HudStage.MachinePanels, nextLevel: 3);
    }

    [Fact]
    public void At_the_hand_over_the_boom_lifts_the_bucket_up_out_of_the_truck_it_filled()
    {
        var run = AfterTheDig("level2-hand-over-lift.gw");

        // Lifted, the boom is past the highest a hold reaches (0) and the bucket well above the heap.
        Assert.Equal(340f, Euler(Dump(run, "Excavator Boom"), 1), 0.5f);
        Assert.True(Dump(run, "Bucket Zone").GetProperty("position")[1].GetSingle() > 4f);
        Assert.Equal("Sand 3 of 3", Text(Dump(run, "Sand Count")));
    }

    [Fact]
    public void Time_over_while_the_hopper_runs_still_ends_the_level_won_24_s_after_the_pull()
    {
        var run = AfterTheDig("level2-timeover.gw");

        // The countdown ran out with the sand still falling: the time-over panel came in first.
        Assert.True(Flag(run, 1, "time"));
        Assert.True(Flag(run, 1, "gameover"));
        Assert.Equal(0f, Y(Dump(run, "TimeOver")));
        // 24 s after the pull the level end runs anyway (the guard blocks it only while paused too): the
        // level-complete panel moves in, kept scaled away while the time-over panel is on screen, and level 3 unlocks.
        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
        Assert.Equal(3, Pref(run, "Level", 2));
    }

    [Fact]
    public void Driving_the_sand_truck_into_the_excavator_loses_the_level()
    {
        var run = AfterTheDig("level2-hazard.gw");

        // State report 0 is the dig's end.
        AssertLost(run, "GameOver", nth: 1, panelDump: 0);
        Assert.Single(EventLines(), l => l.Contains("LevelFailed"));
    }
}
