using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The sand pit of level 2: the loaded truck, the truck being loaded, its marker and the pit's camera.</summary>
internal sealed record SandPitParts(SceneObject LoadedTruck, SceneObject LoadingTruck, SceneObject LoadingMarker, SceneObject Camera);
