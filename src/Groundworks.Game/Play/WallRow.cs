namespace Groundworks.Game.Play;

/// <summary>
/// One level's walls: how many there are, the yaw the rig's slot 3 is given at each hit but the
/// last, the panel the last wall slides in, and whether that panel shows the level number and unlocks the next.
/// </summary>
public sealed record WallRow(int Walls, IReadOnlyList<float> HitYaws, string Panel, bool Advances);
