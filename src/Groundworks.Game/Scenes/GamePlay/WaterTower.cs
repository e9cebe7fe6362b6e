using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>The water tower of level 7 and the crane truck that stands at it.</summary>
internal static class WaterTower
{
    public static WaterTowerParts Build(SiteParts site)
    {
        var zone = new SceneObject("Water Tower Zone");
        Flat("Tower Yard", zone, new Vector3(-26f, 0.03f, -376f), new Vector3(30f, 0.06f, 30f), 0f, Color.ConcreteGrey);
        MachinesPrefabs.WaterTower(zone, new Vector3(-26f, 0f, -384f));
        var truck3 = MachinesPrefabs.Truck("CraneTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.CraneTruck));
        Shape("Truck Crane Boom", truck3.Frame.Object, MeshShape.Box, new Vector3(0f, 3.2f, -0.5f), new Vector3(0.5f, 0.5f, 6f), Color.SafetyYellow).Transform.LocalEulerAngles = new Vector3(-20f, 0f, 0f);
        truck3.Object.SetActive(false);
        var camera = StageCameras.Make("Water Tower Camera", new Vector3(-8f, 10f, -352f), new Vector3(-26f, 6f, -380f));
        return new WaterTowerParts(truck3.Object, camera);
    }
}
