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

    /// <summary>Steps the game and the bare world on a small pile, so both are compiled and warm.</summary>
    public static void WarmUp() => Pair(BrickCounts[0]);

    /// <summary>
    /// The game and a bare world on the same pile, stepped in turns, step by step: a busy moment
    /// elsewhere on the machine meets both alike, so their ratio holds where each alone would not.
    /// </summary>
    public static (Run Game, Run Raw) Pair(int bricks)
    {
        try
        {
            GameLoop.Reset();
            SceneManager.Register(new SceneDefinition("BrickPile", _ => Build(bricks)));
            SceneManager.LoadImmediately("BrickPile");
            using var raw = new RawBrickWorld(bricks);
            // Untimed: the game places its new bodies in the world on its first step, as a level's are behind its loading screen.
            GameStep();
            raw.Step();
            var game = new Times();
            var bare = new Times();
            for (int i = 0; i < Steps; i++)
            {
                // Each goes first every other step, so neither always meets the caches as the other left them.
                if (i % 2 == 0)
                {
                    game.Add(i, Time(GameStep));
                    bare.Add(i, Time(raw.Step));
                }
                else
                {
                    bare.Add(i, Time(raw.Step));
                    game.Add(i, Time(GameStep));
                }
            }
            return (game.Run(pile.Count(static b => !b.IsSleeping)), bare.Run(raw.Awake));
        }
        finally
        {
            pile.Clear();
            GameLoop.Reset();
        }
    }

    static readonly List<Rigidbody> pile = new();
    static readonly Action GameStep = static () => GameLoop.Step(GameTime.FixedDeltaTime);

    static double Time(Action step)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The sums of the timed steps while the pile falls and once it rests.</summary>
    sealed class Times
    {
        double falling, settled;

        public void Add(int step, double ms)
        {
            if (step < FallingSteps) falling += ms;
            else if (step >= Steps - SettledSteps) settled += ms;
        }

        public Run Run(int awakeAtEnd) => new(falling / FallingSteps, settled / SettledSteps, awakeAtEnd);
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
