using System.Diagnostics;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Scenes;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Bench;

/// <summary>
/// What a physics step costs on a busy site: walls of 200 loose bricks each settling on the ground
/// and a truck driving full tilt into the middle one, stepped at the game's fixed 1/60 s; and the
/// game's own site while the biggest wall of the demolition yard comes down.
/// </summary>
public static class PhysicsBench
{
    const int BricksPerWall = 200;
    const int BricksPerCourse = 20;

    static int bricks = BricksPerWall;

    /// <summary>
    /// Runs the scene of <paramref name="brickCount"/> bricks once so every step it takes is compiled
    /// and warm, then builds it afresh and times each of <paramref name="frames"/> frames from the
    /// start: the bricks settling, the truck's drive and its hit, with the truck's wheels.
    /// </summary>
    public static StepTimes BrickWalls(int brickCount, int frames = 600)
    {
        bricks = brickCount;
        try
        {
            Load();
            for (int i = 0; i < frames; i++) GameLoop.Step(GameTime.FixedDeltaTime);
            Load();
            return TimeFrames(frames);
        }
        finally
        {
            GameLoop.Reset();
        }
    }

    /// <summary>
    /// The frames (headless, so physics and the game's code) of <paramref name="frames"/> frames after
    /// the ball knocks level 8's last and biggest wall down, on the game-play scene with every other
    /// wall standing; a first untimed run warms the code.
    /// </summary>
    public static StepTimes Collapse(int frames = 300)
    {
        KnockDownBiggestWall(frames);
        return KnockDownBiggestWall(frames);
    }

    static StepTimes KnockDownBiggestWall(int frames)
    {
        try
        {
            BenchGame.Start();
            Preferences.SetInt(StoredKeys.Level, 8);
            Preferences.SetInt(StoredKeys.LevelConditions, 8);
            SceneManager.LoadImmediately(SceneNames.GamePlay);
            for (int i = 0; i < 60; i++) GameLoop.Step(GameTime.FixedDeltaTime);

            var wall = SceneObject.Find(ObjectNames.Wall(4))!;
            var ball = SceneObject.Find(ObjectNames.CraneBall)!.GetComponent<Rigidbody>();
            wall.GetComponent<BrickBrokenScript>()!.Hear(ball);
            // The ball's blow: the bricks it meets in the wall's middle fly off across it, the rest fall after them.
            var across = Vector3.Transform(Vector3.UnitX, wall.Transform.Rotation);
            foreach (var brick in wall.Transform.Children)
                if (Vector3.Distance(brick.Position, wall.Transform.Position + new Vector3(0f, 1.5f, 0f)) < 1.6f)
                    brick.Object.GetComponent<Rigidbody>()!.Velocity = across * 5f;

            return TimeFrames(frames);
        }
        finally
        {
            GameLoop.Reset();
        }
    }

    static StepTimes TimeFrames(int frames)
    {
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            GameLoop.Step(GameTime.FixedDeltaTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return StepTimes.Of(times);
    }

    static void Load()
    {
        GameLoop.Reset();
        SceneManager.Register(new SceneDefinition("PhysicsBench", Build));
        SceneManager.LoadImmediately("PhysicsBench");
    }

    static void Build(Scene scene)
    {
        var ground = new SceneObject("Ground", null, new Vector3(0f, -0.5f, 0f));
        ground.Add(new BoxCollider { Size = new Vector3(400f, 1f, 400f) });

        // Walls of twenty bricks across and ten rows high, side by side 40 m ahead, the truck's path
        // through the middle one; each its own pile, as the demolition yard's walls are.
        int walls = Math.Max(1, bricks / BricksPerWall);
        for (int w = 0; w < walls; w++)
        {
            var wall = new SceneObject("Wall", null, new Vector3((w - walls / 2) * 11f, 0f, 40f));
            for (int row = 0; row < BricksPerWall / BricksPerCourse; row++)
                for (int i = 0; i < BricksPerCourse; i++)
                {
                    float x = (i - 9.5f) * 0.5f + (row % 2 == 0 ? 0f : 0.25f);
                    var brick = new SceneObject($"Brick {row}.{i}", wall, new Vector3(x, 0.125f + row * 0.25f, 0f));
                    brick.Add(new BoxCollider { Size = new Vector3(0.49f, 0.25f, 0.25f) });
                    brick.Add(new Rigidbody { Mass = 5f });
                }
        }

        TruckPrefab.Build("Truck", null, new Vector3(0f, 0.3f, 0f), Vector3.Zero);
        new SceneObject("Gas").Add(new Pedal { Kind = PedalKind.Gas }).Push();
    }
}
