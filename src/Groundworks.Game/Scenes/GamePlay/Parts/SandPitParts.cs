using Groundworks.Engine;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The sand pit of level 2: the loaded truck of the other levels, the truck being loaded, the sand truck
/// that replaces it, the excavator, the loading truck's heap, the sand truck's hopper load (its group and
/// the heap that grows), the loading marker, the pit's dust, its camera and the two arrows to the hopper.
/// </summary>
internal sealed record SandPitParts(
    SceneObject LoadedTruck, SceneObject LoadingTruck, SceneObject SandTruck, PlayerExcavator Excavator, SceneObject TruckSand,
    SceneObject HopperLoad, SceneObject HopperLoadHeap, SceneObject LoadingMarker, SceneObject Dust, SceneObject Camera,
    SceneObject RouteArrow, SceneObject HopperArrow);
