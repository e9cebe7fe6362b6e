using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The sand pit of level 2: the pile, the excavator, the truck it loads and the loaded truck that drives on.</summary>
internal static class SandPit
{
    public static SandPitParts Build(SiteParts site)
    {
        var pit = new SceneObject("Sand Pit");
        Flat("Pit Floor", pit, new Vector3(34f, 0.03f, 58f), new Vector3(26f, 0.06f, 22f), 15f, Color.SandBrown);
        Shape("Sand Pile", pit, MeshShape.Sphere, new Vector3(36f, 0f, 60f), new Vector3(10f, 5f, 9f), Color.SandBrown, isStatic: true);
        Shape("Sand Pile", pit, MeshShape.Sphere, new Vector3(42f, 0f, 52f), new Vector3(6f, 3f, 6f), Color.FromHex(0xB48A4E), isStatic: true);
        MachinesPrefabs.Excavator("Pit Excavator", pit, new Vector3(30f, 0f, 55f), 200f);
        var loadingTruck = MachinesPrefabs.ParkedTruck("dumper1", pit, new Vector3(22f, 0f, 44f), 120f, Color.SafetyYellow);
        loadingTruck.SetActive(false);
        var loadingMarker = Props.Arrow("Loading Arrow", pit, new Vector3(22f, 4f, 44f));
        var camera = StageCameras.Make("Sand Pit Camera", new Vector3(16f, 12f, 30f), new Vector3(30f, 1f, 52f));

        var truck1 = MachinesPrefabs.Truck("LoadedTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.LoadedTruck));
        var sand = new SceneObject("Sand Load", truck1.Frame.Object, new Vector3(0f, 1.9f, -1f));
        Shape("Sand Heap", sand, MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 0.9f, 2.6f), Color.SandBrown);
        return new SandPitParts(truck1.Object, loadingTruck, loadingMarker, camera);
    }
}
