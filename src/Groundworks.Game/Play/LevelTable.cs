using System.Numerics;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The eight levels as data: time limit, first HUD stage, the intro's line, where the delivery point
/// goes, which vehicles start where and which camera a delivery hands over to; and where the scene
/// builds the vehicles and the delivery point. Each pose is written here once.
/// </summary>
public static class LevelTable
{
    /// <summary>Far corner of the site: the delivery point waits here, and a hand-over parks it here, out of every vehicle's reach.</summary>
    public static readonly Vector3 DeliveryParking = new(746f, 0f, 132f);

    /// <summary>The delivery spot of level 1, at the end of the depot's north-east road.</summary>
    public static readonly DeliverySpot Level1Spot = new(new Vector3(95.7f, 200.5f, 99.1f), -92f, TurnIsLocal: true);

    /// <summary>Crane site A's delivery spot, on its south side.</summary>
    public static readonly DeliverySpot SiteASpot = new(new Vector3(102.4f, 200.5f, 52.25f), -90f);

    /// <summary>Crane site B's delivery spot, beside the hopper.</summary>
    public static readonly DeliverySpot SiteBSpot = new(new Vector3(243f, 200.5f, 227.3f), -90f);

    /// <summary>The demolition crane's local height; the scene sets its parent as far below the ground.</summary>
    public const float DemolitionCraneHeight = 1.461621f;

    /// <summary>The demolition crane at the first wall of the short row; the scene builds it here.</summary>
    public static readonly Pose ShortRowCrane = new(new Vector3(282f, DemolitionCraneHeight, 100.2f), new Vector3(0f, 280f, 0f));

    static readonly Pose LongRowCrane = new(new Vector3(381.2f, DemolitionCraneHeight, 434.2f), new Vector3(0f, 90f, 0f));

    /// <summary>The slab truck at the depot's open east side, facing out.</summary>
    public static readonly Pose DepotEastSide = new(new Vector3(21.4f, 11.3f, -16.3f), new Vector3(0f, 120f, 180f));

    /// <summary>Crane site B's delivery spot as the hopper's hand-over sets it, locally.</summary>
    public static readonly Pose SiteBMarker = new(SiteBSpot.Position, new Vector3(0f, SiteBSpot.Yaw, 0f));

    /// <summary>Where the sand loading hands over: the loaded sand truck leaving the pit, where the loading truck stood.</summary>
    public static readonly Pose SandTruckLeaving = new(new Vector3(26f, 11.32f, 40.2f), new Vector3(0f, -135f, -180f));

    /// <summary>The delivery point under the hopper, where the sand truck is driven after loading.</summary>
    public static readonly Pose HopperSpot = new(new Vector3(244.9f, 200.02f, 235.15f), new Vector3(0f, -90f, 0f));

    /// <summary>The truck the hopper's hand-over gives the player outside level 2: at the depot's east side.</summary>
    public static Pose HopperTruckLeaving => DepotEastSide;

    /// <summary>The loaded truck beside the dumper in the loader yard; its set rotation lies it on its side, its frame stands it up.</summary>
    static readonly Pose LoadedTruckAtDumper = new(new Vector3(25.83f, 13.1f, 224.6f), new Vector3(90f, -180f, 27.3f));

    /// <summary>Where the scene builds each vehicle (under "Vehicles"); a level that starts one elsewhere lists it in its row.</summary>
    public static Pose BuiltAt(Vehicle vehicle) => vehicle switch
    {
        // Aimed at the delivery spot of level 1.
        Vehicle.SlabTruck => new(new Vector3(4f, 11.3f, -4f), new Vector3(0f, 41.65f, 180f)),
        // Leaving the sand pit.
        Vehicle.LoadedTruck => new(new Vector3(26f, 13.1f, 40.2f), new Vector3(90f, 0f, 27.3f)),
        // Aimed down the road to crane site B.
        Vehicle.SiteTruck => new(new Vector3(-4f, 11.3f, 4f), new Vector3(0f, 47.9f, 180f)),
        Vehicle.CraneTruck => new(new Vector3(-26f, 11.3f, -366f), new Vector3(0f, 180f, 180f)),
        // Hidden until the sand loading hands it over, where it leaves the pit.
        Vehicle.SandTruck => SandTruckLeaving,
        _ => throw new ArgumentOutOfRangeException(nameof(vehicle)),
    };

    public static IReadOnlyList<LevelRow> All { get; } =
    [
        new() { Number = 1, TimeLimit = 80f, HudStage = HudStage.Driving, Job = "Drive the truck to the delivery spot.", DeliveryPoint = Level1Spot },
        new()
        {
            Number = 2, TimeLimit = 240f, HudStage = HudStage.Excavator, Job = "Dig sand into the truck, then empty the hopper.",
            HandOverCamera = StageCamera.Hopper,
        },
        new()
        {
            Number = 3, TimeLimit = 210f, HudStage = HudStage.Driving, Job = "Take the slabs to crane site A and set all three.",
            DeliveryPoint = SiteASpot, HandOverCamera = StageCamera.CraneA,
        },
        new()
        {
            Number = 4, TimeLimit = 150f, HudStage = HudStage.Driving, Job = "Take the slabs to crane site B and set all three.",
            DeliveryPoint = SiteBSpot, HandOverCamera = StageCamera.CraneB,
            // The slab truck faces the depot's open east side and drives straight out.
            Vehicles =
            [
                (Vehicle.LoadedTruck, new Pose(new Vector3(28.02f, 13.1f, 210.5f), new Vector3(90f, 0f, 27.3f))),
                (Vehicle.SlabTruck, DepotEastSide),
            ],
        },
        new()
        {
            Number = 5, TimeLimit = 180f, HudStage = HudStage.Cranes, Job = "Load the dumper, or knock the walls down.",
            Vehicles = [(Vehicle.LoadedTruck, LoadedTruckAtDumper)], SiteTruck = false,
            HandOverCamera = StageCamera.CraneB, DemolitionCrane = ShortRowCrane,
        },
        new() { Number = 6, TimeLimit = 60f, HudStage = HudStage.Driving, Job = "A quick drive to crane site B. Hurry!", DeliveryPoint = SiteBSpot },
        new() { Number = 7, TimeLimit = 80f, HudStage = HudStage.MachinePanels, Job = "Swing the ball into the old water tower." },
        new()
        {
            Number = 8, TimeLimit = 130f, HudStage = HudStage.Cranes, Job = "Load the dumper, or knock four walls down.",
            Vehicles = [(Vehicle.LoadedTruck, LoadedTruckAtDumper)], SiteTruck = false,
            HandOverCamera = StageCamera.LongRow, DemolitionCrane = LongRowCrane,
        },
    ];

    public static int Count => All.Count;

    /// <summary>The row of level <paramref name="level"/>, or null for a number outside 1 to <see cref="Count"/>.</summary>
    public static LevelRow? Of(int level) => level >= 1 && level <= All.Count ? All[level - 1] : null;
}
