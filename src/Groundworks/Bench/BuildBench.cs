using System.Diagnostics;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes;

namespace Groundworks.Bench;

/// <summary>
/// What building a level costs the frames a player sees (headless, so the game's and the engine's
/// share): from the level list, the game-play scene loaded at the end of a frame as the game does,
/// then its first frames (starts, the level's arrangement, the bodies placed). The figure is the
/// slowest of those frames.
/// </summary>
public static class BuildBench
{
    const int FramesAfter = 30;

    /// <param name="firstMs">The first level built in this run, its code compiled only by the start-up warm-up, as a player's first level.</param>
    /// <returns>The slowest frame in milliseconds of building each level, once every level was built untimed.</returns>
    public static IReadOnlyList<(int Level, double SlowestFrameMs)> Run(out double firstMs)
    {
        try
        {
            BenchGame.Start();
            firstMs = SlowestFrame(1);
            foreach (var row in LevelTable.All) SlowestFrame(row.Number);
            return LevelTable.All.Select(row => (row.Number, SlowestFrame(row.Number))).ToArray();
        }
        finally
        {
            GameLoop.Reset();
        }
    }

    static double SlowestFrame(int level)
    {
        SceneManager.LoadImmediately(SceneNames.Levels);
        GameLoop.Step(GameTime.FixedDeltaTime);
        Preferences.SetInt(StoredKeys.LevelConditions, level);
        SceneManager.LoadScene(SceneNames.GamePlay);
        double slowest = 0;
        for (int i = 0; i <= FramesAfter; i++)
        {
            long start = Stopwatch.GetTimestamp();
            GameLoop.Step(GameTime.FixedDeltaTime);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return slowest;
    }
}
