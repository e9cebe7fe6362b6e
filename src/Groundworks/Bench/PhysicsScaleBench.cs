using System.Diagnostics;
using Groundworks.Engine;

namespace Groundworks.Bench;

/// <summary>
/// The game's whole frame against a bare physics world's step on the same falling brick pile: the
/// mean over the fall and over the settled tail, so the game is seen to pay for the bricks that
/// move and not for those at rest.
/// </summary>
public static class PhysicsScaleBench
{
    public static readonly int[] BrickCounts = [200, 2_000, 5_000, 10_000];

    /// <summary>10 s of steps: the pile falls in the first two and is asleep well before the last.</summary>
    public const int Steps = 600;
    public const int FallingSteps = 120;
    public const int SettledSteps = 100;

    /// <summary>Mean milliseconds of a step while the pile falls and once it rests, and the bodies still awake at the end.</summary>
    public readonly record struct Run(double FallingMs, double SettledMs, int AwakeAtEnd);

    /// <summary>Steps the game and the bare world once each on a small pile, so both are compiled and warm.</summary>
    public static void WarmUp()
    {
        Game(BrickCounts[0]);
        Raw(BrickCounts[0]);
    }

    public static Run Game(int bricks)
    {
        try
        {
            GameLoop.Reset();
            SceneManager.Register(new SceneDefinition("BrickPile", _ => Build(bricks)));
            SceneManager.LoadImmediately("BrickPile");
            var run = Time(() => GameLoop.Step(GameTime.FixedDeltaTime));
            return run with { AwakeAtEnd = pile.Count(static b => !b.IsSleeping) };
        }
        finally
        {
            pile.Clear();
            GameLoop.Reset();
        }
    }

    public static Run Raw(int bricks)
    {
        using var world = new RawBrickWorld(bricks);
        return Time(world.Step) with { AwakeAtEnd = world.Awake };
    }

    static readonly List<Rigidbody> pile = new();

    static Run Time(Action step)
    {
        // Untimed: the game places its new bodies in the world on its first step, as a level's are behind its loading screen.
        step();
        double falling = 0, settled = 0;
        for (int i = 0; i < Steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < FallingSteps) falling += ms;
            else if (i >= Steps - SettledSteps) settled += ms;
        }
        return new Run(falling / FallingSteps, settled / SettledSteps, 0);
    }

    static void Build(int bricks)
    {
        var ground = new SceneObject("Ground", null, BrickPile.GroundCentre);
        ground.Add(new BoxCollider { Size = BrickPile.GroundSize });
        for (int w = 0; w < BrickPile.Walls(bricks); w++)
        {
            var wall = new SceneObject("Wall", null, BrickPile.WallCentre(w));
            for (int i = 0; i < BrickPile.BricksIn(w, bricks); i++)
            {
                var brick = new SceneObject("Brick", wall, BrickPile.BrickInWall(i));
                brick.Add(new BoxCollider { Size = BrickPile.BrickSize });
                pile.Add(brick.Add(new Rigidbody { Mass = BrickPile.Mass }));
            }
        }
    }
}
