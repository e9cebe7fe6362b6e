using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The depot's trucks and guidance arrows.</summary>
internal sealed record DepotParts(SceneObject SlabTruck, SceneObject SlabLoad, SceneObject SiteTruck, IReadOnlyList<SceneObject> SiteTrucks, SceneObject GateArrow, SceneObject SlabRouteArrow);
