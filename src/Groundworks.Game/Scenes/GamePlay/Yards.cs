/*
 * Builds four work zones at fixed world positions, one method each, and returns the objects that
 * other code has to show, hide or drive. SandPit and WaterTower take the SiteParts from
 * Site.Build, because their drivable trucks hang under its Vehicles parent; the other two need
 * nothing beforehand. Static scenery is placed and forgotten, while trucks, walls and cameras that
 * belong to a later stage are created inactive. StageCamera makes the hidden camera for each zone.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The zones of the levels later work fills in, as they stand now: the sand pit (level 2), the loader
/// yard with the dumper (levels 5 and 8), the demolition yard's two wall rows and the water tower (level 7).
/// </summary>
internal static class Yards
{
    /// <summary>
    /// Returns the drivable truck, the parked truck, its arrow and the camera; the piles and the
    /// excavator stay reachable only through the scene.
    /// </summary>
    public static SandPitParts SandPit(SiteParts site)
    {
        var pit = new SceneObject("Sand Pit");
        Flat("Pit Floor", pit, new Vector3(34f, 0.03f, 58f), new Vector3(26f, 0.06f, 22f), 15f, Color.SandBrown);
        // Centred at ground level, so only the upper half shows: a height of 5 gives a mound of
        // about 2.5 m.
        Shape("Sand Pile", pit, MeshShape.Sphere, new Vector3(36f, 0f, 60f), new Vector3(10f, 5f, 9f), Color.SandBrown, isStatic: true);
        Shape("Sand Pile", pit, MeshShape.Sphere, new Vector3(42f, 0f, 52f), new Vector3(6f, 3f, 6f), Color.FromHex(0xB48A4E), isStatic: true);
        MachinesPrefabs.Excavator("Pit Excavator", pit, new Vector3(30f, 0f, 55f), 200f);
        var loadingTruck = MachinesPrefabs.ParkedTruck("dumper1", pit, new Vector3(22f, 0f, 44f), 120f, Color.SafetyYellow);
        // Hidden at first, though the arrow made next over the same x and z is left active by this
        // method.
        loadingTruck.SetActive(false);
        var loadingMarker = Props.Arrow("Loading Arrow", pit, new Vector3(22f, 4f, 44f));
        var camera = StageCamera("Sand Pit Camera", new Vector3(16f, 12f, 30f), new Vector3(30f, 1f, 52f));

        // Placed under Vehicles, which sits 11 m below the site, so the pose from BuiltAt is in
        // that parent's local numbers and not in world heights.
        var truck1 = MachinesPrefabs.Truck("LoadedTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.LoadedTruck));
        // A child of the truck's frame, so the heap rides along; the empty parent lets the load be
        // moved or switched as one.
        var sand = new SceneObject("Sand Load", truck1.Frame.Object, new Vector3(0f, 1.9f, -1f));
        Shape("Sand Heap", sand, MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 0.9f, 2.6f), Color.SandBrown);
        return new SandPitParts(truck1.Object, loadingTruck, loadingMarker, camera);
    }

    /// <summary>
    /// Needs no SiteParts, since the dumper stands directly in the yard in world coordinates.
    /// </summary>
    public static LoaderYardParts LoaderYard()
    {
        var yard = new SceneObject("Loader Yard");
        Flat("Yard Floor", yard, new Vector3(26f, 0.03f, 225f), new Vector3(30f, 0.06f, 26f), 0f, Color.ConcreteGrey);
        var dumper = MachinesPrefabs.Dumper("Dumper", yard, new Vector3(30f, 0f, 228f), 90f);
        MachinesPrefabs.LoaderCrane("Loader Crane", yard, new Vector3(34f, 0f, 222f));
        // Two rows of four: i % 4 picks the column and the whole-number division i / 4 the row.
        // Load 5 gets column 1 and row 1, so x 39.4 and z 217.4. At a spacing of 1.4, the 1 m
        // boxes stay 0.4 apart.
        for (int i = 0; i < 8; i++)
            Shape("Load", yard, MeshShape.Box, new Vector3(38f + i % 4 * 1.4f, 0.4f, 216f + i / 4 * 1.4f), new Vector3(1f, 0.8f, 1f), Color.FromHex(0x8D6E4A), isStatic: true);
        Props.Shed(yard, new Vector3(16f, 0f, 236f), new Vector3(8f, 4f, 6f), Color.FromHex(0x3C6E9E));
        var camera = StageCamera("Loader Camera", new Vector3(18f, 10f, 212f), new Vector3(32f, 1f, 226f));
        return new LoaderYardParts(dumper, camera);
    }

    /// <summary>
    /// Covers both rows, about 330 m apart in z, in one yard object; the wheels go back with the
    /// crane so that the caller can turn them.
    /// </summary>
    public static DemolitionYardParts DemolitionYard()
    {
        var yard = new SceneObject("Demolition Yard");
        Flat("Short Row Floor", yard, new Vector3(300f, 0.03f, 104f), new Vector3(50f, 0.06f, 22f), 0f, Color.FromHex(0x9B8F7E));
        Flat("Long Row Floor", yard, new Vector3(371f, 0.03f, 434f), new Vector3(36f, 0.06f, 20f), 0f, Color.FromHex(0x9B8F7E));
        var walls = new SceneObject("Walls", yard);
        // The first three walls, at z 113, form the short row and the last four, at z 440, the
        // long row. Each is raised by 2, half its height of 4, to stand on the ground. Keep the
        // order if anything picks walls by index.
        foreach (var at in new[] { new Vector3(301.56f, 0f, 113f), new Vector3(319f, 0f, 113f), new Vector3(292f, 0f, 113f),
                                   new Vector3(375.05f, 0f, 440f), new Vector3(366.83f, 0f, 440f), new Vector3(360f, 0f, 440f), new Vector3(383f, 0f, 440f) })
            Shape("Wall", walls, MeshShape.Box, at + new Vector3(0f, 2f, 0f), new Vector3(5f, 4f, 0.6f), Color.FromHex(0xA5483A));
        // Hides both rows at once through their parent.
        walls.SetActive(false);

        // Its parent sits so that the crane's local y 1.46 stands it on the ground.
        var cranes = new SceneObject("Demolition Cranes", null, new Vector3(0f, -LevelTable.DemolitionCraneHeight, 0f));
        // ShortRowCrane is read as a pose local to the lowered parent, so moving that parent
        // shifts the crane's height as well.
        var crane = MachinesPrefabs.DemolitionCrane(cranes, LevelTable.ShortRowCrane, out var wheels);
        var ball = new SceneObject(ObjectNames.Ball, yard, new Vector3(290f, 3f, 100f));
        ball.Add(new SphereCollider { Radius = 0.8f });
        // Kinematic, so gravity and hits do not move it; its position has to be set by code.
        ball.Add(new Rigidbody { IsKinematic = true, Mass = 300f });
        var longRowCamera = StageCamera("Long Row Camera", new Vector3(392f, 12f, 418f), new Vector3(370f, 2f, 438f));
        return new DemolitionYardParts(walls, crane, wheels, longRowCamera);
    }

    public static WaterTowerParts WaterTower(SiteParts site)
    {
        var zone = new SceneObject("Water Tower Zone");
        Flat("Tower Yard", zone, new Vector3(-26f, 0.03f, -376f), new Vector3(30f, 0.06f, 30f), 0f, Color.ConcreteGrey);
        MachinesPrefabs.WaterTower(zone, new Vector3(-26f, 0f, -384f));
        var truck3 = MachinesPrefabs.Truck("CraneTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.CraneTruck));
        // Attached to the frame so that it travels with the truck. A pitch of -20 lifts the
        // forward end: half the 6 m length times sin 20° puts it about 1 m above the boom's
        // middle.
        Shape("Truck Crane Boom", truck3.Frame.Object, MeshShape.Box, new Vector3(0f, 3.2f, -0.5f), new Vector3(0.5f, 0.5f, 6f), Color.SafetyYellow).Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        // Hidden until its stage. The boom is its descendant, so it is hidden with it.
        truck3.Object.SetActive(false);
        var camera = StageCamera("Water Tower Camera", new Vector3(-8f, 10f, -352f), new Vector3(-26f, 6f, -380f));
        return new WaterTowerParts(truck3.Object, camera);
    }

    /// <summary>A hidden camera that frames one machine's job; it draws over the driving camera when shown.</summary>
    public static SceneObject StageCamera(string name, Vector3 at, Vector3 lookAt)
    {
        var camera = new SceneObject(name, null, at);
        camera.Add(new Camera { Depth = 1f, FieldOfView = 55f });
        // Aims from the position given to the constructor; moving the camera afterwards would
        // leave it pointing past its target.
        camera.Transform.LookAt(lookAt);
        camera.SetActive(false);
        return camera;
    }
}
