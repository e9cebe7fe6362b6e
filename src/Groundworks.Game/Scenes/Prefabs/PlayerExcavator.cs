using Groundworks.Engine;
using Groundworks.Game.Machines;

namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The parts of the player's excavator that the scene wires: the turned parts, the bucket's zone and sand, the motor hum.</summary>
public sealed record PlayerExcavator(SceneObject Root, SceneObject Body, SceneObject Boom, SceneObject Bucket, SceneObject BucketZone, SceneObject BucketSand, excavatorcontrol Controls);
