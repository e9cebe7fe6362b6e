using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The sand pit of level 2: the pile and its zone ("pick"), the player's excavator beside the
/// loading truck, whose bed zone ("drop") takes the loads and whose heap grows with them, the sand
/// truck that replaces it loaded and drives to the hopper, and the loaded truck of the other levels.
/// The excavator faces the pile at rest and has the truck's bed under its bucket at its right-hand
/// stop (slew 90), so holding RIGHT until it stops tips over the truck.
/// </summary>
internal static class SandPit
{
    /// <summary>The excavator's heading: its right points at the truck's bed, its front at the pile.</summary>
    const float ExcavatorYaw = 45f;

    /// <summary>Model units of the truck heap's z scale: the loads scale it to 500 and then 950.</summary>
    const float HeapUnit = 0.0016f;
    const float FirstLoadScale = 250f;
    const float FullLoadScale = 950f;

    /// <summary>Spare heaps and a few trees past the pit's north side, left of the excavator as its camera sees it.</summary>
    static readonly PropPose[] Dressing =
    [
        new(PropKind.Gravel, 16f, 64f, 30f, 1.1f),
        new(PropKind.Tree, 30f, 70f),
        new(PropKind.Pine, 44f, 66f),
        new(PropKind.Bush, 14f, 74f),
    ];

    public static SandPitParts Build(SiteParts site)
    {
        var pit = new SceneObject("Sand Pit");
        Props.Place(pit, Dressing);
        var truckPose = LevelTable.SandTruckLeaving;
        var loadingTruck = TruckPrefab.Build("dumper1", site.Vehicles, truckPose.Position, truckPose.Euler);
        loadingTruck.GetComponent<Rigidbody>()!.IsKinematic = true;
        loadingTruck.Object.SetActive(false);
        var bed = loadingTruck.Frame.TransformPoint(new Vector3(0f, 0f, -1f)) with { Y = 0f };
        float truckYaw = loadingTruck.Frame.EulerAngles.Y;

        var ahead = new Vector3(MathF.Sin(ExcavatorYaw * MathF.PI / 180f), 0f, MathF.Cos(ExcavatorYaw * MathF.PI / 180f));
        var right = new Vector3(ahead.Z, 0f, -ahead.X);
        var excavatorAt = bed - right * ExcavatorPrefab.Reach;
        var excavator = ExcavatorPrefab.Build("Pit Excavator", pit, excavatorAt, ExcavatorYaw);

        var pileAt = excavatorAt + ahead * (ExcavatorPrefab.Reach + 1.2f);
        Flat("Pit Floor", pit, pileAt + new Vector3(0f, 0.03f, 0f), new Vector3(22f, 0.06f, 20f), ExcavatorYaw, Color.FromHex(0xB99560));
        Shape("Sand Pile", pit, MeshShape.Sphere, pileAt, new Vector3(8.5f, 3.4f, 7f), Color.SandBrown, isStatic: true).Transform.LocalEulerAngles = new Vector3(0f, ExcavatorYaw, 0f);
        Shape("Sand Pile", pit, MeshShape.Sphere, pileAt + ahead * 4.5f + right * 3f, new Vector3(6f, 4.4f, 6f), Color.FromHex(0xB48A4E), isStatic: true);
        Shape("Sand Pile", pit, MeshShape.Sphere, pileAt + ahead * 3.5f - right * 4.5f, new Vector3(5f, 3f, 5f), Color.FromHex(0xBE955A), isStatic: true);
        var pick = new SceneObject("Sand Pile Zone", pit, pileAt - ahead * 1.2f) { Tag = Tags.SandPile };
        pick.Transform.LocalEulerAngles = new Vector3(0f, ExcavatorYaw, 0f);
        pick.Add(new BoxCollider { Size = new Vector3(7f, 1.7f, 3.2f), Center = new Vector3(0f, 0.85f, 0f), IsTrigger = true });
        var dust = new SceneObject("Dig Dust", pit, pileAt + new Vector3(0f, 0.8f, 0f));
        dust.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        dust.Add(new ParticleSystem(60)
        {
            EmissionRate = 6f, Lifetime = 2.5f, Speed = 0.4f, SpreadAngle = 60f, EmitterRadius = 3f, Gravity = -0.05f,
            StartSize = 0.6f, EndSize = 1.6f, StartColor = Color.FromHex(0xD8BC8A, 0.35f), EndColor = Color.FromHex(0xE2CDA4, 0f),
        });

        // The bed's zone stands on the ground, not on the truck, so the truck's body stays a plain kinematic box.
        var drop = new SceneObject("Truck Bed Zone", pit, bed) { Tag = Tags.TruckBed };
        drop.Transform.LocalEulerAngles = new Vector3(0f, truckYaw, 0f);
        drop.Add(new BoxCollider { Size = new Vector3(2.6f, 3f, 3.4f), Center = new Vector3(0f, 3.2f, 0f), IsTrigger = true });
        var heap = Heap("Truck Sand", loadingTruck.Frame.Object, FirstLoadScale);
        heap.SetActive(false);

        var loadingMarker = Props.Arrow("Loading Arrow", pit, bed + new Vector3(0f, 6f, 0f));
        var camera = StageCameras.Make("Sand Pit Camera", excavatorAt - ahead * 8f - right * 8.5f + new Vector3(0f, 11f, 0f), excavatorAt + ahead * 3f + right * 3f + new Vector3(0f, 1.5f, 0f));

        var sandTruck = MachinesPrefabs.Truck("SandTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.SandTruck));
        Heap("Sand Load", sandTruck.Frame.Object, FullLoadScale);
        var hopperLoad = new SceneObject("Hopper Load", sandTruck.Frame.Object, new Vector3(0f, 1.68f, -1f));
        var hopperHeap = new SceneObject("Hopper Load Heap", hopperLoad);
        hopperHeap.Transform.LocalScale = new Vector3(2000f, 3000f, 4000f);
        // Sized for the hopper's figures: at its last scale (9354.2, 13850, 16931) the dome fills the bed.
        Shape("Hopper Load Mesh", hopperHeap, MeshShape.Sphere, Vector3.Zero, new Vector3(2.1f / 9354.2f, 2.6f / 13850f, 2.9f / 16931f), Color.FromHex(0xC29658));
        hopperLoad.SetActive(false);
        sandTruck.Object.SetActive(false);

        var loadedTruck = MachinesPrefabs.Truck("LoadedTruck", site.Vehicles, LevelTable.BuiltAt(Vehicle.LoadedTruck));
        var sand = new SceneObject("Sand Load", loadedTruck.Frame.Object, new Vector3(0f, 1.9f, -1f));
        Shape("Sand Heap", sand, MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 0.9f, 2.6f), Color.SandBrown);

        var routeArrow = Props.Arrow("Sand Route Arrow", pit, new Vector3(4f, 5f, 12f));
        var hopperArrow = Props.Arrow("Hopper Arrow", pit, LevelTable.HopperSpot.Position with { Y = 5f });

        excavator.BucketZone.Add(new sandpick { box = excavator.BucketSand });
        return new SandPitParts(loadedTruck.Object, loadingTruck.Object, sandTruck.Object, excavator, heap, hopperLoad, hopperHeap,
            loadingMarker, dust, camera, routeArrow, hopperArrow);
    }

    /// <summary>A sand heap on a truck's bed whose local z is up, so its z scale sets its height (in <see cref="HeapUnit"/>s).</summary>
    static SceneObject Heap(string name, SceneObject frame, float zScale)
    {
        var heap = new SceneObject(name, frame, new Vector3(0f, 1.68f, -1f));
        heap.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        heap.Transform.LocalScale = new Vector3(1f, 1f, zScale);
        Shape("Sand Heap", heap, MeshShape.Sphere, Vector3.Zero, new Vector3(2f, 2.6f, HeapUnit), Color.SandBrown);
        return heap;
    }
}
