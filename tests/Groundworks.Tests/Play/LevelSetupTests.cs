using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class LevelSetupTests : LevelTest
{
    /// <summary>What setup does for one level: its limit and stage, what it shows and hides, whom the cameras follow.</summary>
    public sealed record Arrangement(int Level, float Limit, int Arrow, string Shown, string Hidden, bool SiteTruck, int? Follows, bool Faded)
    {
        public string[] ShownNames => Split(Shown);

        public string[] HiddenNames => Split(Hidden);

        static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    public static TheoryData<Arrangement> Levels => new()
    {
        new(1, 80, 1, "dumper LPlay0 arrows0 arrows1", "dumper1 truck1 sand", true, null, false),
        new(2, 240, 2, "indicates dumper1 camer1 hidecontrol3", "map truck1 sand camer", true, null, true),
        new(3, 210, 1, "truck0 truck1 arrows2 arrows1", "", true, 0, false),
        new(4, 150, 1, "truck0 arrows2 arrows1 slables", "truck1", true, 0, false),
        new(5, 180, 4, "damobject camer2 hidecontrol4", "truck0 map camer", false, null, true),
        new(6, 60, 1, "complete truck2 arrows3 arrows1", "truck1", true, 2, false),
        new(7, 80, 3, "truck3 camer3", "sand map truck1 camer", true, null, true),
        new(8, 130, 4, "damobject camer2 hidecontrol4", "truck0 map camer", false, null, true),
        // No such level: the 10 s the controller starts with, the stage it finds, no arrangement.
        new(9, 10, 5, "", "", true, null, false),
        new(0, 10, 5, "", "", true, null, false),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_gets_its_time_stage_objects_and_followed_vehicle(Arrangement row)
    {
        Shared.arrow = 5;
        Shared.gameover = Shared.win = Shared.time = Shared.pause = true;
        Shared.a = 2;
        // Everything setup should show starts hidden and the other way round, so that each switch shows.
        // The hand-wired scene: its driving camera and minimap follow nobody until setup says whom.
        var scene = Play(row.Level, name => !row.ShownNames.Contains(name), handWired: true, started: false);

        // The clock waits for START at the level's full time: setup's first frame took none of it.
        Assert.Equal(row.Limit, scene.Controller.Count);
        Assert.Equal(row.Arrow, Shared.arrow);
        Assert.All(row.ShownNames, name => Assert.True(scene[name].ActiveSelf, name + " shown"));
        Assert.All(row.HiddenNames, name => Assert.False(scene[name].ActiveSelf, name + " hidden"));
        Assert.All(LevelScene.Arranged.Except(row.ShownNames).Except(row.HiddenNames),
            name => Assert.True(scene[name].ActiveSelf, name + " untouched"));

        var siteTrucks = Enumerable.Range(0, 3).Where(i => scene["consrtuctiontruck" + i].ActiveSelf).ToArray();
        Assert.Equal(row.SiteTruck ? [new Random(Seed).Next(3)] : Array.Empty<int>(), siteTrucks);

        var followed = row.Follows is { } slot ? scene["truck" + slot].Transform : null;
        Assert.Same(followed, scene["camer"].GetComponent<CarCamera>()!.Target);
        Assert.Same(followed, scene["map"].GetComponent<Minimap>()!.Target);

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
        var placed = Play(level)["truck" + (int)vehicle].Transform;

        Assert.Equal(start.Position, placed.LocalPosition);
        AssertSameTurn(start.Euler, placed.LocalRotation);
    }

    [Fact]
    public void Level_7_brings_its_control_group_on_screen_at_once()
    {
        var scene = Play(7);
        GameLoop.Step(Frame);

        Assert.Equal(new Vector3(3.75f, 0f, 0f), scene["control3"].Transform.LocalPosition);
    }

    static void AssertSameTurn(Vector3 expectedEuler, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToQuaternion(expectedEuler), actual)) > 0.9999f,
            $"expected {expectedEuler}, found {Euler.FromQuaternion(actual)}");
}
