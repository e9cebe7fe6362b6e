/*
 * Gathers references to scene objects in plain public fields, so the code that builds the scene
 * and the code that wires it can share one object. There is no logic here. The single references
 * start as null behind null!, which quiets the compiler but creates nothing, so each must be
 * assigned before it is read. Arrays and pre-sized lists are written by slot, while lists that
 * start empty grow with Add.
 */
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>What the zone and screen builders make that the level controller and the objectives are wired to.</summary>
internal sealed class SceneParts
{
    public SceneObject Vehicles = null!;
    public SceneObject Markers = null!;
    public SceneObject DeliveryPoint = null!;
    /// <summary>
    /// Four slots, null at first. The array itself is fixed, but its elements are set by index 0 to
    /// 3.
    /// </summary>
    public readonly SceneObject[] Trucks = new SceneObject[4];
    /// <summary>
    /// Starts with no entries, so it is filled with Add rather than by index as Trucks is.
    /// </summary>
    public readonly List<SceneObject> SiteTrucks = new();
    public readonly SceneObject[] Arrows = new SceneObject[4];
    public SceneObject RoutePlay = null!;
    public SceneObject DriveCamera = null!;
    public SceneObject SandPitCamera = null!;
    public SceneObject DemolitionCamera = null!;
    public SceneObject DemolitionLongCamera = null!;
    public SceneObject WaterTowerCamera = null!;
    public SceneObject CraneACamera = null!;
    public SceneObject CraneBCamera = null!;
    public SceneObject Dumper = null!;
    public SceneObject LoadingTruck = null!;
    public SceneObject LoadingMarker = null!;
    public SceneObject Hopper = null!;
    public SceneObject HopperSand = null!;
    public SceneObject FinishBanner = null!;
    public SceneObject Walls = null!;
    public SceneObject DemolitionCrane = null!;
    /// <summary>
    /// Not readonly, so a builder may replace the whole list, for instance with one a prefab method
    /// hands out.
    /// </summary>
    public List<SceneObject> CraneWheels = new();
    public SceneObject Excavator = null!;

    // The slab jobs: both cranes' hooks share these lists, slot for slot.
    public readonly List<SceneObject?> PickSlabs = new(new SceneObject?[13]);
    /// <summary>
    /// Copying a 13-element array gives a Count of 13 at once, so slots 0 to 12 can be set by index
    /// in any order. Add would append slot 13 and leave the two lists unequal. A slot may be null,
    /// so check before use.
    /// </summary>
    public readonly List<SceneObject?> DropSlabs = new(new SceneObject?[13]);
    /// <summary>
    /// Six slots that hold null until set, although the element type does not say so; fill 0 to 5
    /// by index before walking the list.
    /// </summary>
    public readonly List<SceneObject> PlaceArrows = new(new SceneObject[6]);
    public TowerCrane CraneA = null!;
    public TowerCrane CraneB = null!;
    public SceneObject CraneASlabs = null!;
    public SceneObject CraneBSlabs = null!;
    public SceneObject CraneBCrew = null!;
    public SceneObject CraneTarp = null!;
    public SceneObject SlabLoad = null!;

    // The screen layer.
    public SceneObject DriveCanvas = null!;
    public SceneObject Map = null!;
    public SceneObject TimerBg = null!;
    public TextMesh Timer = null!;
    public SceneObject Pause = null!;
    /// <summary>
    /// Five slots, indices 0 to 4, each null until assigned.
    /// </summary>
    public readonly SceneObject[] StageGroups = new SceneObject[5];
    public SceneObject SlewPanel = null!;
    public SceneObject LeverPanel = null!;
    public SceneObject CraneTip = null!;
    public SceneObject WallIntro = null!;
    public SceneObject CraneSound = null!;
    public SceneObject TimerSound = null!;
    public SceneObject PickUpSound = null!;
    public SceneObject LevelComplete = null!;
    public SceneObject GameComplete = null!;
    public SceneObject GameOver = null!;
    public SceneObject TimeOver = null!;
    public SceneObject LevelCompleteNumber = null!;
    public SceneObject GameOverNumber = null!;
    public SceneObject TimeOverNumber = null!;
    public SceneObject PauseShade = null!;
    public SceneObject Loading = null!;
    public SceneObject LoadingAdText = null!;
    public SceneObject LoadingText = null!;
    public SceneObject CheckInternet = null!;
    public SceneObject PermissionForAd = null!;
    public SceneObject YouAreRewarded = null!;
    public SceneObject WatchVideo = null!;
}
