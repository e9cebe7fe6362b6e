using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class LevelSetupTests : LevelTest
{
    /// <summary>What setup does for one level: its limit and stage, the parts it shows and hides, which vehicle the cameras follow.</summary>
    public sealed record Arrangement(int Level, float Limit, HudStage Stage, string Shown, string Hidden, bool SiteTruck, Vehicle? Follows, bool Faded)
    {
        public string[] ShownNames => Split(Shown);

        public string[] HiddenNames => Split(Hidden);

        static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The stage the scene is found on: one no row starts, so a stage left alone shows.</summary>
    const HudStage StageBefore = (HudStage)5;

    public static TheoryData<Arrangement> Levels => new()
    {
        new Arrangement(1, 80, HudStage.Driving, "Dumper Level1Route Level1Arrow GateArrow", "LoadingTruck LoadedTruck HopperSand", true, null, false),
        new Arrangement(2, 240, HudStage.Excavator, "LoadingMarker LoadingTruck SandPitCamera ExcavatorPanel", "Minimap LoadedTruck HopperSand DriveCamera", true, null, true),
        new Arrangement(3, 210, HudStage.Driving, "SlabTruck LoadedTruck SlabRouteArrow GateArrow", "", true, Vehicle.SlabTruck, false),
        new Arrangement(4, 150, HudStage.Driving, "SlabTruck SlabRouteArrow GateArrow SiteBSlabs", "LoadedTruck", true, Vehicle.SlabTruck, false),
        new Arrangement(5, 180, HudStage.Cranes, "Walls LoaderYardCamera LoaderControls", "SlabTruck Minimap DriveCamera", false, null, true),
        new Arrangement(6, 60, HudStage.Driving, "SiteBBanner SiteTruck SiteBArrow GateArrow", "LoadedTruck", true, Vehicle.SiteTruck, false),
        new Arrangement(7, 80, HudStage.MachinePanels, "CraneTruck WaterTowerCamera", "HopperSand Minimap LoadedTruck DriveCamera", true, null, true),
        new Arrangement(8, 130, HudStage.Cranes, "Walls LoaderYardCamera LoaderControls", "SlabTruck Minimap DriveCamera", false, null, true),
        // No such level: the 10 s the controller starts with, the stage it finds, no arrangement.
        new Arrangement(NoSuchLevel, 10, StageBefore, "", "", true, null, false),
        new Arrangement(0, 10, StageBefore, "", "", true, null, false),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_gets_its_time_stage_objects_and_followed_vehicle(Arrangement row)
    {
        Shared.Stage = StageBefore;
        Shared.gameover = Shared.win = Shared.time = Shared.pause = true;
        Shared.a = 2;
        // Everything setup should show starts hidden and the other way round, so that each switch shows.
        // The hand-wired scene: its driving camera and minimap follow nobody until setup says whom.
        var scene = Play(row.Level, name => !row.ShownNames.Contains(name), handWired: true, started: false);

        // The clock waits for START at the level's full time: setup's first frame took none of it.
        Assert.Equal(row.Limit, scene.Controller.Count);
        Assert.Equal(row.Stage, Shared.Stage);
        Assert.All(row.ShownNames, name => Assert.True(scene[name].ActiveSelf, name + " shown"));
        Assert.All(row.HiddenNames, name => Assert.False(scene[name].ActiveSelf, name + " hidden"));
        Assert.All(LevelScene.Arranged.Except(row.ShownNames).Except(row.HiddenNames),
            name => Assert.True(scene[name].ActiveSelf, name + " untouched"));

        var siteTrucks = Enumerable.Range(0, 3).Where(i => scene["consrtuctiontruck" + i].ActiveSelf).ToArray();
        Assert.Equal(row.SiteTruck ? [new Random(Seed).Next(3)] : Array.Empty<int>(), siteTrucks);

        var followed = row.Follows is { } vehicle ? scene.Controller.Parts.Vehicle(vehicle).Transform : null;
        Assert.Same(followed, scene[nameof(LevelParts.DriveCamera)].GetComponent<CarCamera>()!.Target);
        Assert.Same(followed, scene[nameof(LevelParts.Minimap)].GetComponent<Minimap>()!.Target);

        Assert.All(new[] { "Gas", "Brake", "Steering Wheel" }, name => Assert.Equal(row.Faded ? 0f : 1f, scene.ImageOn(name).Color.A));

        // Setup clears the outcome of the last level only; the other flags carry over.
        Assert.False(Shared.gameover || Shared.win);
        Assert.True(Shared.time && Shared.pause);
        Assert.Equal(2, Shared.a);
        Assert.True(scene.Controller.onetime);
        Assert.False(scene.Controller.twotime);
        Assert.Equal([("GamePlay", "GamePlayStartWithLevel", "Level = " + row.Level)], Analytics.Events);
        Assert.Equal([Game.Services.SoundsLocation.GamePlayMusic], Cues);
    }

    [Theory]
    // Level 1 is placed facing north, then turned locally: the second turn is what stays.
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    // No spot: the point stays where the scene put it (here at the site's origin).
    [InlineData(2)]
    [InlineData(5)]
    public void The_delivery_point_is_placed_locally_and_turned_in_the_world(int level)
    {
        var spot = LevelTable.Of(level)!.DeliveryPoint ?? new DeliverySpot(Vector3.Zero, 0f, TurnIsLocal: true);
        // The hand-wired scene turns the delivery point's parent, so a local turn and a world turn differ.
        var point = Play(level, handWired: true)["DeliveryPoint"].Transform;

        Assert.Equal(spot.Position, point.LocalPosition);
        AssertSameTurn(new Vector3(0f, spot.Yaw, 0f), spot.TurnIsLocal ? point.LocalRotation : point.Rotation);
    }

    [Theory]
    [InlineData(4, Vehicle.LoadedTruck)]
    [InlineData(4, Vehicle.SlabTruck)]
    [InlineData(5, Vehicle.LoadedTruck)]
    [InlineData(8, Vehicle.LoadedTruck)]
    public void Vehicles_are_parked_where_their_level_needs_them(int level, Vehicle vehicle)
    {
        var start = LevelTable.Of(level)!.Vehicles.Single(v => v.Vehicle == vehicle).Start;
        var placed = Play(level).Controller.Parts.Vehicle(vehicle).Transform;

        Assert.Equal(start.Position, placed.LocalPosition);
        AssertSameTurn(start.Euler, placed.LocalRotation);
    }

    [Fact]
    public void Level_7_brings_its_control_group_on_screen_at_once()
    {
        var scene = Play(7);
        GameLoop.Step(Frame);

        Assert.Equal(new Vector3(3.75f, 0f, 0f), scene[nameof(LevelParts.SlewPanel)].Transform.LocalPosition);
    }

    static void AssertSameTurn(Vector3 expectedEuler, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(expectedEuler), actual)) > 0.9999f,
            $"expected {expectedEuler}, found {Euler.FromQuaternion(actual)}");
}
