using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The delivery point with its beacon, level 1's arrow over its spot and the cones of its route.</summary>
internal sealed record DeliveryParts(SceneObject Point, SceneObject Level1Arrow, SceneObject Level1Route, SceneObject Beacon);
