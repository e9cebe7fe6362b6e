using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The demolition yard: the walls, the demolition crane with its wheels, and the long row's camera.</summary>
internal sealed record DemolitionYardParts(SceneObject Walls, SceneObject Crane, IReadOnlyList<SceneObject> CraneWheels, SceneObject LongRowCamera);
