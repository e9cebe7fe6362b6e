using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The hopper of level 2: its sliding door, the sand stream, the sand in it and the lever stage's camera.</summary>
internal sealed record HopperParts(SceneObject Door, SceneObject Stream, SceneObject Sand, SceneObject Camera);
