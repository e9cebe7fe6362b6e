using System.Numerics;
using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// Levels 5 and 8 by the wall route and level 7 at the water tower, played with the real hold
/// buttons: the ball swung into each wall, the crane's drives between them, the tower toppled; and
/// the walls taken out of turn.
/// </summary>
public sealed class DemolitionScenarioTests : ScenarioTest
{
    [Fact]
    public void Level_5_three_walls_fall_and_the_crane_drives_round_the_corner_to_the_third()
    {
        var run = Play("level5-walls.gw");
        // Driven from the loader yard across the site: on the way at speed, then held on the delivery point, out of sight.
        Assert.InRange(Dump(run, "LoadedTruck", 0).GetProperty("speedKmh").GetSingle(), 40f, 61f);
        var arrived = Dump(run, "LoadedTruck", 1);
        Assert.False(arrived.GetProperty("active").GetBoolean());
        Assert.InRange(arrived.GetProperty("position")[0].GetSingle(), 250f, 270f);
        // The hand-over raises the win flag (the drive is done) and puts the ball crane's stage on.
        Assert.True(Manager(run, 0).GetProperty("win").GetBoolean());
        Assert.Equal(HudStage.MachinePanels, (HudStage)Manager(run, 0).GetProperty("arrow").GetInt32());
        // A pause and a resume there bring back neither the pedals nor the loader's buttons.
        Assert.Equal(0f, Dump(run, "Gas").GetProperty("alpha").GetSingle());
        Assert.False(Shown(run, "Loader Left"));
        Assert.Equal(0, Manager(run, 0).GetProperty("a").GetInt32());
        Assert.Equal(0f, Y(Dump(run, "BgCrane", 0)));
        // The first wall down: the panel goes, the arrow's look is switched off.
        Assert.Equal(1, Manager(run, 1).GetProperty("a").GetInt32());
        Assert.Equal(5f, Y(Dump(run, "BgCrane", 1)));
        Assert.False(Dump(run, "Arrow5.1").GetProperty("enabled").GetBoolean());
        // On the way the wheels spin and the crane rolls along x; it arrives with the slew in the middle and the panel back.
        Assert.Contains(Dump(run, "Crane Wheel").GetProperty("tweens").EnumerateArray(), t => !t.GetProperty("paused").GetBoolean());
        AssertVector(new Vector3(301.56f, LevelTable.DemolitionCraneHeight, 100.2f), Dump(run, "Broker_Crane", 1).GetProperty("localPosition"));
        // The slew swung back towards the middle (a release that comes late pauses it on the way).
        Assert.InRange(Dump(run, "Crane Slew").GetProperty("localEuler")[1].GetSingle(), 179.9f, 255f);
        Assert.Equal(0f, Y(Dump(run, "BgCrane", 2)));
        // The second wall down: the snapped corner, the camera turned to the third wall, the last leg to z 109.07.
        Assert.Equal(2, Manager(run, 2).GetProperty("a").GetInt32());
        AssertVector(LevelTable.Level5CornerSlot6.Position, Dump(run, "Short Row Camera").GetProperty("localPosition"));
        AssertVector(new Vector3(318.04f, 1.46f, 109.07f), Dump(run, "Broker_Crane", 3).GetProperty("localPosition"));
        Assert.Equal(180f, Dump(run, "Broker_Crane", 3).GetProperty("localEuler")[1].GetSingle(), 2);
        // The third completes the level; its bricks were handed to physics.
        Assert.False(Dump(run, "Brick").GetProperty("kinematic").GetBoolean());
        AssertWon(run, endState: 3, stage: HudStage.MachinePanels, nextLevel: 6);
        Assert.Equal(3, Manager(run, 3).GetProperty("a").GetInt32());
    }

    /// <summary>
    /// The first wall of the long row hit (the level 8 script up to its first hit, and two seconds): it lies
    /// on the ground, its arrow is gone and the arrow has moved to the second wall only.
    /// </summary>
    [Fact]
    public void A_wall_that_counts_is_seen_to_fall_and_the_arrow_moves_to_the_next_wall_alone()
    {
        string upToFirstHit = string.Join("\n", Script("level8-walls.gw").Split('\n').TakeWhile(l => !l.StartsWith("release \"Ball Right\"")));
        var run = Run(upToFirstHit + "\nrelease \"Ball Right\"\nwait 2\ndump-scene\nstate\n", null).Succeeded();

        Assert.Equal(1, Manager(run, run.Reports("state").Count - 1).GetProperty("a").GetInt32());
        var objects = Assert.Single(run.Reports("dump-scene")).GetProperty("objects").EnumerateArray().ToArray();
        bool Lit(int wall) => objects.Single(o => o.GetProperty("dump").GetString() == ObjectNames.WallArrow(8, wall)).GetProperty("enabled").GetBoolean();
        Assert.Equal([false, true, false, false], Enumerable.Range(1, 4).Select(Lit));
        float Middle(int wall) => objects.Where(o => o.GetProperty("path").GetString()!.StartsWith($"Demolition Yard/Walls/Long Row/{ObjectNames.Wall(wall)}/"))
            .Average(o => o.GetProperty("position")[1].GetSingle());
        // Six courses of 0.45 m standing put their bricks 1.35 m up on average; fallen, they lie about the ground.
        Assert.True(Middle(1) < 0.8f, $"the first wall's bricks are {Middle(1)} m up on average");
        Assert.Equal(1.35f, Middle(2), 0.05f);
    }

    /// <summary>The last wall brings level 8's end panel (the game's win panel while it is the last level) and unlocks the next level if there is one.</summary>
    [Fact]
    public void Level_8_four_walls_fall_and_the_last_brings_its_end_panel_and_unlocks_what_follows()
    {
        var run = Play("level8-walls.gw");
        Assert.Equal(HudStage.MachinePanels, (HudStage)Manager(run, 0).GetProperty("arrow").GetInt32());
        float[] stops = [381.2f, 375.05f, 366.83f, 360f];
        for (int i = 0; i < 4; i++)
            Assert.Equal(stops[i], Dump(run, "Broker_Crane", i).GetProperty("localPosition")[0].GetSingle(), 2);
        for (int walls = 0; walls <= 3; walls++)
            Assert.Equal(walls, Manager(run, walls).GetProperty("a").GetInt32());
        var end = Manager(run, 4);
        Assert.Equal(4, end.GetProperty("a").GetInt32());
        Assert.True(end.GetProperty("win").GetBoolean());
        string panel = LevelTable.WallsEndPanel(8);
        Assert.Equal(0f, Y(Dump(run, panel)));
        Assert.All(new[] { ObjectNames.Win, ObjectNames.LevelComplete }.Where(other => other != panel), other => Assert.Equal(10f, Y(Dump(run, other))));
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        Assert.Equal(LevelTable.IsLast(8) ? 8 : 9, Pref(run, "Level", 4));
    }

    [Theory]
    [MemberData(nameof(ControlDevice.All), MemberType = typeof(ControlDevice))]
    public void Level_7_the_slew_panel_is_on_screen_from_the_ok_and_the_tower_falls_to_complete_it(string device)
    {
        var run = Run(ControlDevice.Only(Script("level7.gw"), device), null).Succeeded();
        Assert.True(Shown(run, "Machine Panels"));
        Assert.Equal(3.75f, Dump(run, "control3").GetProperty("localPosition")[0].GetSingle());
        Assert.Equal(1, Manager(run, 0).GetProperty("CounterForTank").GetInt32());
        Assert.True(Shown(run, "Spilt Water"));
        // The water bursts out as spray thrown into the air, which stops and has fallen a few seconds on.
        Assert.True(Dump(run, "Splash Spray", 0).GetProperty("particles").GetInt32() > 50, "the hit throws up spray");
        Assert.False(Dump(run, "Splash Spray", 1).GetProperty("playing").GetBoolean());
        Assert.Equal(0, Dump(run, "Splash Spray", 1).GetProperty("particles").GetInt32());
        // Not yet 6 s after the hit, then the tower lies on its side and its water has poured down.
        Assert.Equal(10f, Y(Dump(run, "LevelComplete", 0)));
        AssertVector(LevelTable.TowerFallen, Dump(run, "Crane_Tower", 1).GetProperty("localPosition"));
        Assert.Equal(LevelTable.TankFallenHeight, Y(Dump(run, "Water_Tower_Opaque")), 3);
        Assert.Equal(0f, Y(Dump(run, "LevelComplete", 1)));
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        var end = Manager(run, 1);
        Assert.True(end.GetProperty("win").GetBoolean());
        Assert.Equal(8, Pref(run, "Level", 1));
    }

    /// <summary>The ball crane's grip follows a finger dragged on it, no further than 0.2 either way, and springs back when let go.</summary>
    [Fact]
    public void The_crane_panels_grip_follows_a_drag_both_ways_within_its_reach()
    {
        var run = Play("level5-grip.gw");
        Assert.Equal(0f, Y(Dump(run, "BgCrane")));
        Assert.Equal(0.2f, Dump(run, "CraneButton", 0).GetProperty("localPosition")[0].GetSingle());
        Assert.Equal(-0.2f, Dump(run, "CraneButton", 1).GetProperty("localPosition")[0].GetSingle());
        AssertVector(Vector3.Zero, Dump(run, "CraneButton", 2).GetProperty("localPosition"));
    }

    /// <summary>
    /// Only the ball's contact counts as a wall's hit: a wall the truck bumped first still falls to the
    /// ball; and the last wall knocked down out of turn completes nothing.
    /// </summary>
    [Fact]
    public void A_wall_bumped_by_the_truck_still_falls_to_the_ball_and_the_last_wall_first_completes_nothing()
    {
        var run = Play("level5-wall-edges.gw");
        // The bump left the wall as it was: standing, and waiting for the ball.
        Assert.True(Dump(run, "Brick", 0).GetProperty("kinematic").GetBoolean());
        Assert.Equal(0, Manager(run, 0).GetProperty("a").GetInt32());
        // The ball brought it down, and the crane's panel went for the drive on.
        Assert.False(Dump(run, "Brick", 1).GetProperty("kinematic").GetBoolean());
        Assert.Equal(1, Manager(run, 2).GetProperty("a").GetInt32());
        Assert.Equal(5f, Y(Dump(run, "BgCrane", 0)));
        // The last wall fell before the second: the ball is frozen, the panel stays, the crane stays, the level goes on.
        Assert.Equal(2, Manager(run, 3).GetProperty("a").GetInt32());
        Assert.True(Dump(run, "Crane_Ball").GetProperty("kinematic").GetBoolean());
        Assert.Equal(0f, Y(Dump(run, "BgCrane", 1)));
        AssertVector(new Vector3(318.04f, LevelTable.DemolitionCraneHeight, 109.07f), Dump(run, "Broker_Crane").GetProperty("localPosition"));
        Assert.Equal(10f, Y(Dump(run, "LevelComplete")));
        Assert.False(Manager(run, 3).GetProperty("gameover").GetBoolean());
        var lines = run.Reports("log")[0].GetProperty("log").EnumerateArray().Select(l => l.GetString()!).ToArray();
        Assert.Contains("Wall1 hit by LoadedTruck", lines);
        Assert.Contains("Wall1 hit by Crane_Ball", lines);
        Assert.DoesNotContain(EventLines(), l => l.Contains("LevelCompleted"));
    }

    [Fact]
    public void The_second_wall_hit_first_drives_the_crane_to_the_stop_for_one_wall_down()
    {
        var run = Play("level5-wall2-first.gw");
        Assert.Equal(1, Manager(run).GetProperty("a").GetInt32());
        AssertVector(new Vector3(301.56f, LevelTable.DemolitionCraneHeight, 100.2f), Dump(run, "Broker_Crane").GetProperty("localPosition"));
        Assert.Equal(0f, Y(Dump(run, "BgCrane")));
    }

    [Fact]
    public void A_ball_put_against_the_next_wall_during_the_drive_stays_on_the_rig_and_the_wall_stands()
    {
        var run = Play("level5-hit-during-drive.gw");
        Assert.Equal(1, Manager(run, 0).GetProperty("a").GetInt32());
        // Frozen under the boom's tip, wherever it was put.
        var ball = Dump(run, "Crane_Ball");
        Assert.True(ball.GetProperty("kinematic").GetBoolean());
        Assert.True(ball.GetProperty("position")[0].GetSingle() < 300f);
        Assert.Equal(1, Manager(run, 1).GetProperty("a").GetInt32());
        // Arrived at the second stop with the panel back, still one down; the next swing brings it down.
        Assert.Equal(1, Manager(run, 2).GetProperty("a").GetInt32());
        AssertVector(new Vector3(301.56f, LevelTable.DemolitionCraneHeight, 100.2f), Dump(run, "Broker_Crane").GetProperty("localPosition"));
        Assert.Equal(0f, Y(Dump(run, "BgCrane")));
        Assert.Equal(2, Manager(run, 3).GetProperty("a").GetInt32());
    }

    /// <summary>
    /// The walls' collapses played twice in one program: every brick of every wall, fallen or standing,
    /// ends at the same pose to the last bit, however the physics step shared its work between threads.
    /// </summary>
    [Theory]
    [InlineData("level5-walls.gw")]
    [InlineData("level8-walls.gw")]
    public void Every_brick_lands_at_the_same_pose_on_every_run(string script)
    {
        string first = BrickPoses(script);
        StartOver();
        string second = BrickPoses(script);
        Assert.Equal(first, second);
    }

    static string BrickPoses(string script)
    {
        // Every step shared between the worker threads, the few bricks of a wall included.
        PhysicsSystem.Current.SharedStepBodies = 0;
        Play(script);
        var bricks = SceneManager.FindAll("Brick").ToList();
        Assert.NotEmpty(bricks);
        Assert.Contains(bricks, b => b.GetComponent<Rigidbody>() is { IsKinematic: false });
        return string.Join("\n", bricks.Select(b =>
        {
            var p = b.Transform.Position;
            var q = b.Transform.Rotation;
            return string.Join(",", new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W }.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8")));
        }));
    }

    /// <summary>Each run a program of its own, as a player starts it: nothing left over from an earlier run in the same process.</summary>
    [Fact]
    public void The_same_script_plays_the_same_collapse_every_run()
    {
        var first = PlayInOwnProcess("level5-walls.gw");
        var second = PlayInOwnProcess("level5-walls.gw");
        Assert.Contains("\"dump\":\"Brick\"", first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Plays the script in a program of its own on a fresh data directory, which a first run has made a
    /// returning player's (no first-opening privacy panel, which stops time, and no first-start tutorial).
    /// </summary>
    static string PlayInOwnProcess(string script)
    {
        string data = Path.Combine(Path.GetTempPath(), $"gw-demolition-{Guid.NewGuid():N}");
        string returning = Path.Combine(data, "returning.gw");
        Directory.CreateDirectory(data);
        File.WriteAllText(returning, $"pref set {StoredKeys.FirstTimeOpening} int 0\npref set {StoredKeys.FirstGamePlay} int 0\n");
        try
        {
            RunProgram(data, returning);
            return RunProgram(data, Path.Combine(AppContext.BaseDirectory, "Scenarios", script));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static string RunProgram(string data, string script)
    {
        var start = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Groundworks.dll"), "--headless", "--data-dir", data, "--script", script },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var run = System.Diagnostics.Process.Start(start)!;
        string output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        Assert.True(run.ExitCode == 0, output);
        // The log lines name the run's own files and timings; the reports are what the game did.
        return string.Join("\n", output.Split('\n').Where(l => !l.StartsWith("{\"log\"", StringComparison.Ordinal)));
    }
}
