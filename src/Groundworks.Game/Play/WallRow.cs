namespace Groundworks.Game.Play;

/// <summary>
/// One level's walls: how many there are and the yaw the rig's slot 3 is given at each hit but the
/// last; where the demolition yard stands them, its row's name and each wall's stand. The panel the
/// last wall slides in is the table's to say: the last level's is its own.
/// </summary>
public sealed record WallRow(int Walls, IReadOnlyList<float> HitYaws)
{
    /// <summary>The yard row's name; null where the yard builds no walls for the level.</summary>
    public string? YardRow { get; init; }

    /// <summary>Each wall in the yard, first to last.</summary>
    public IReadOnlyList<WallStand> Stands { get; init; } = [];
}

/// <summary>
/// A wall in the demolition yard: the slewing yaw at which it stands from the crane's stop, and its
/// courses and bricks a course.
/// </summary>
public readonly record struct WallStand(float Slew, int Courses, int Bricks);
