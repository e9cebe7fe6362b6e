namespace Groundworks.Game.Play;

/// <summary>
/// One level's walls: how many there are, the yaw the rig's slot 3 is given at each hit but the
/// last, and the panel the last wall slides in. Whether the win unlocks a level is the table's to say, not the row's.
/// </summary>
public sealed record WallRow(int Walls, IReadOnlyList<float> HitYaws, string Panel);
