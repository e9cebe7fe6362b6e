using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The water tower zone of level 7: the crane truck and the zone's camera.</summary>
internal sealed record WaterTowerParts(SceneObject CraneTruck, SceneObject Camera);
