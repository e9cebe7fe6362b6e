namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>Where one prop stands on the ground (x, z), its heading in degrees, and its size (a fence's length).</summary>
public readonly record struct PropPose(PropKind Kind, float X, float Z, float Yaw = 0f, float Size = 1f);
