using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The depot round (0, 0): a concrete yard with sheds, fences and cones where the trucks of levels 1,
/// 3, 4 and 6 start, each parked facing straight down its road, and the three site trucks.
/// </summary>
internal static class Depot
{
    /// <summary>Stores and an office behind the west fence, materials and pipes south of it, a few trees beyond: all off the roads and clear of level 4's start across the open east side.</summary>
    static readonly PropPose[] Dressing =
    [
        new(PropKind.Fence, -47f, -22f, 0f, 32f),
        new(PropKind.RoadBarrier, -36f, 8f, 90f),
        new(PropKind.RoadBarrier, -38.2f, 8f, 90f),
        new(PropKind.Hut, -30f, -5f),
        new(PropKind.Container, -30f, -15f),
        new(PropKind.BlueContainer, -33.2f, -15f),
        new(PropKind.Pipes, -39f, 1f),
        new(PropKind.Gravel, -41f, -13f, 20f, 1.2f),
        new(PropKind.GravelPatch, -36f, -8f, 0f, 1.4f),
        new(PropKind.Container, -19f, -32f, 90f),
        new(PropKind.Bricks, 12f, -28f, 5f),
        new(PropKind.Bricks, 13.5f, -28.2f, -8f),
        new(PropKind.Blocks, 12.3f, -29.6f),
        new(PropKind.Blocks, 15.2f, -28f, 12f),
        new(PropKind.Sand, 22f, -33f, 0f, 0.9f),
        new(PropKind.Tree, -55f, -22f),
        new(PropKind.Pine, -60f, -8f, 0f, 1.1f),
        new(PropKind.Tree, -57f, 8f, 0f, 0.9f),
        new(PropKind.Bush, -47f, 13f),
        new(PropKind.Tree, -22f, -44f, 0f, 1.1f),
        new(PropKind.Pine, 19f, -46f),
        new(PropKind.Bush, 28f, -38f, 30f),
    ];

    public static DepotParts Build(SiteParts site)
    {
        var depot = new SceneObject("Depot");
        Flat("Depot Yard", depot, new Vector3(0f, 0.03f, -4f), new Vector3(46f, 0.06f, 40f), 0f, Color.ConcreteGrey);
        Props.Shed(depot, new Vector3(-14f, 0f, -18f), new Vector3(12f, 5f, 8f), Color.FromHex(0x3C6E9E));
        Props.Shed(depot, new Vector3(12f, 0f, -20f), new Vector3(8f, 4f, 6f), Color.FromHex(0xD9D4C7));
        Props.Fence(depot, new Vector3(-23f, 0f, -24f), new Vector3(23f, 0f, -24f));
        Props.Fence(depot, new Vector3(-23f, 0f, -24f), new Vector3(-23f, 0f, 14f));
        // The east side stays open bar a short return at the corner: level 4's truck starts facing it.
        Props.Fence(depot, new Vector3(23f, 0f, -24f), new Vector3(23f, 0f, -21f));
        for (int i = 0; i < 6; i++) Props.Cone(depot, new Vector3(-10f + i * 2.5f, 0f, 9f));
        Props.Barrier(depot, new Vector3(-18f, 0f, 2f), 90f);
        Props.Barrier(depot, new Vector3(18f, 0f, 4f), 0f);
        Props.Place(depot, Dressing);
        // Over the open east side where level 1's route leaves the yard, right of the truck's line: far enough ahead to stay out of the chase camera's face.
        var gateArrow = Props.Arrow("Depot Gate Arrow", depot, new Vector3(24f, 3f, 13f));
        var slabRouteArrow = Props.Arrow("Slab Route Arrow", depot, new Vector3(16f, 3f, -8f));

        var truck0 = MachinesPrefabs.Truck("SlabTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.SlabTruck));
        // Held until the intro's OK releases it.
        truck0.Object.GetComponent<Rigidbody>()!.IsKinematic = true;
        var slabLoad = MachinesPrefabs.SlabLoad(truck0);

        var truck2 = MachinesPrefabs.Truck("SiteTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.SiteTruck));
        truck2.Object.SetActive(false);

        // The three site trucks; level setup shows one of them.
        var siteTrucks = new List<SceneObject>();
        var parked = new SceneObject("Site Trucks");
        foreach (var (name, at, yaw, paint) in new[]
        {
            ("Construction Truck 1", new Vector3(-12f, 0f, -6f), 90f, Color.FromHex(0xD35400)),
            // Parked clear of every level's route out of the depot.
            ("Construction Truck 2", new Vector3(-12f, 0f, 12f), 90f, Color.FromHex(0x27AE60)),
            ("Construction Truck 3", new Vector3(14f, 0f, 30f), 200f, Color.FromHex(0x8E44AD)),
        })
        {
            var truck = MachinesPrefabs.ParkedTruck(name, parked, at, yaw, paint);
            truck.SetActive(false);
            siteTrucks.Add(truck);
        }
        return new DepotParts(truck0.Object, slabLoad, truck2.Object, siteTrucks, gateArrow, slabRouteArrow);
    }
}
