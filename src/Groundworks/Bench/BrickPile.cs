using System.Numerics;

namespace Groundworks.Bench;

/// <summary>
/// The pile both sides of the physics comparison step: walls of 200 bricks (20 across, 10 courses)
/// in rows on a ground box, each course let go a little above the one below, so the bricks fall,
/// knock and settle.
/// </summary>
public static class BrickPile
{
    public const int BricksPerWall = 200;
    public const int BricksPerCourse = 20;
    public const float Mass = 5f;
    public static readonly Vector3 BrickSize = new(0.49f, 0.25f, 0.25f);
    public static readonly Vector3 GroundSize = new(400f, 1f, 400f);
    public static readonly Vector3 GroundCentre = new(0f, -0.5f, 0f);

    // Each course starts this far above the one below it and the lowest this far above the ground.
    const float Gap = 0.05f;
    const float WallSpacingAcross = 11f;
    const float WallSpacingDeep = 3f;
    const int WallsInARow = 8;

    public static int Walls(int bricks) => Math.Max(1, (bricks + BricksPerWall - 1) / BricksPerWall);

    public static Vector3 WallCentre(int wall)
    {
        int across = wall % WallsInARow, deep = wall / WallsInARow;
        return new Vector3((across - WallsInARow / 2) * WallSpacingAcross, 0f, deep * WallSpacingDeep);
    }

    /// <summary>Brick <paramref name="index"/> of its wall, relative to the wall's centre.</summary>
    public static Vector3 BrickInWall(int index)
    {
        int course = index / BricksPerCourse, i = index % BricksPerCourse;
        float x = (i - (BricksPerCourse - 1) / 2f) * (BrickSize.X + 0.01f) + (course % 2 == 0 ? 0f : BrickSize.X / 2f);
        return new Vector3(x, Gap + BrickSize.Y / 2f + course * (BrickSize.Y + Gap), 0f);
    }

    /// <summary>How many of the pile's bricks wall <paramref name="wall"/> holds.</summary>
    public static int BricksIn(int wall, int bricks) => Math.Min(BricksPerWall, bricks - wall * BricksPerWall);
}
