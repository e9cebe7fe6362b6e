using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Frontend.Effects;
using Groundworks.Game.Scenes.Prefabs;

namespace Groundworks.Game.Play;

/// <summary>
/// The levels, one row each (<see cref="LevelRow"/>), and the poses of the shared site they use: where
/// the scene builds the vehicles and the delivery point, the delivery spots, the demolition crane's
/// drives. Each pose is written here once; the last level and the number of levels are the rows'.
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

    /// <summary>The demolition yard's delivery spot, at the mouth of the short row, where the truck of levels 5 and 8 hands over to the crane.</summary>
    public static readonly DeliverySpot WallYardSpot = new(new Vector3(262f, 200.5f, 100.2f), -90f);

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
        // Beside the base of its boom, at the water tower.
        Vehicle.CraneTruck => new(new Vector3(-7.5f, 11.3f, -376f), new Vector3(0f, 180f, 180f)),
        // Hidden until the sand loading hands it over, where it leaves the pit.
        Vehicle.SandTruck => SandTruckLeaving,
        _ => throw new ArgumentOutOfRangeException(nameof(vehicle)),
    };

    /// <summary>Levels 5 and 8 open at the loader crane, the walls standing in the yard for the other route.</summary>
    static readonly Action<LevelSetup, LevelParts> AtTheLoader = static (s, p) => s
        .Hide(p.SlabTruck).Show(p.Walls).Hide(p.Minimap).Hide(p.DriveCamera).Show(p.LoaderYardCamera)
        .PlaceVehicles().FadeDrivingControls().Show(p.LoaderControls);

    public static IReadOnlyList<LevelRow> All => rows;

    static readonly List<LevelRow> rows =
    [
        new()
        {
            Number = 1, TimeLimit = 80f, HudStage = HudStage.Driving, Job = "Drive the truck to the delivery spot.",
            Story = "The foreman needs the slab truck at the site gate. Mind the traffic.",
            Machine = "SLAB TRUCK",
            DeliveryPoint = Level1Spot,
            Setup = static (s, p) => s
                .Hide(p.LoadingTruck).Show(p.Dumper).Hide(p.LoadedTruck).Hide(p.HopperSand)
                .PlaceDeliveryPoint().Show(p.Level1Route).Show(p.Level1Arrow).Show(p.GateArrow),
            Showcase = static (row, at) =>
            {
                MachinesPrefabs.ParkedTruck("Card Truck 1", row, at, 130f, Color.SafetyYellow);
                Props.Slab("Card Slab", row, at + new Vector3(4f, 0f, 6f));
            },
            Routes = [["level1.gw"]],
        },
        new()
        {
            Number = 2, TimeLimit = 240f, HudStage = HudStage.Excavator, Job = "Dig sand into the truck, then empty the hopper.",
            Story = "The foundations need sand: dig it, load it, then open the hopper.",
            Machine = "EXCAVATOR",
            Opening = LevelOpening.WallIntro, Arrival = DeliveryArrival.HopperStation,
            HandOverCamera = StageCamera.Hopper,
            Setup = static (s, p) => s
                .Hide(p.Minimap).Hide(p.LoadedTruck).Show(p.LoadingMarker).Hide(p.HopperSand).Show(p.LoadingTruck)
                .FadeDrivingControls().Hide(p.DriveCamera).Show(p.SandPitCamera).Show(p.ExcavatorPanel),
            Showcase = static (row, at) =>
            {
                MachinesPrefabs.Excavator("Card Excavator", row, at, 150f);
                Scenery.Shape("Card Sand", row, MeshShape.Sphere, at + new Vector3(5f, 0f, 6f), new Vector3(7f, 3f, 6f), Color.SandBrown, isStatic: true);
            },
            Routes = [["level2-dig.gw", "level2-drive.gw"]],
            Walls = new(3, [180f, 180f]),
        },
        new()
        {
            Number = 3, TimeLimit = 210f, HudStage = HudStage.Driving, Job = "Take the slabs to crane site A and set all three.",
            Story = "Crane site A waits for its floor slabs. Bring them and set them.",
            Machine = "TOWER CRANE A",
            Arrival = DeliveryArrival.TowerCraneA,
            DeliveryPoint = SiteASpot, HandOverCamera = StageCamera.CraneA,
            Setup = static (s, p) => s
                .Show(p.SlabTruck).Show(p.LoadedTruck).Follow(p.SlabTruck)
                .PlaceDeliveryPoint().Show(p.SlabRouteArrow).Show(p.GateArrow),
            Showcase = static (row, at) => MachinesPrefabs.TowerCrane("Card Crane A", row, at + new Vector3(2f, 0f, 12f), 14f, 210f),
            Routes = [["level3.gw"]],
            Walls = new(3, [90f, 90f]),
        },
        new()
        {
            Number = 4, TimeLimit = 150f, HudStage = HudStage.Driving, Job = "Take the slabs to crane site B and set all three.",
            Story = "Crane site B is next. The road is longer, the clock shorter.",
            Machine = "TOWER CRANE B",
            Opening = LevelOpening.WallIntro, Arrival = DeliveryArrival.TowerCraneB,
            DeliveryPoint = SiteBSpot, HandOverCamera = StageCamera.CraneB,
            // The slab truck faces the depot's open east side and drives straight out.
            Vehicles =
            [
                (Vehicle.LoadedTruck, new Pose(new Vector3(28.02f, 13.1f, 210.5f), new Vector3(90f, 0f, 27.3f))),
                (Vehicle.SlabTruck, DepotEastSide),
            ],
            Setup = static (s, p) => s
                .Show(p.SlabTruck).PlaceVehicles().Hide(p.LoadedTruck).Show(p.SlabRouteArrow).Show(p.GateArrow)
                .Follow(p.SlabTruck).PlaceDeliveryPoint().Show(p.SiteBSlabs),
            Showcase = static (row, at) => MachinesPrefabs.TowerCrane("Card Crane B", row, at + new Vector3(2f, 0f, 12f), 14f, 160f).Slew.Add(new spinloop()),
            Routes = [["level4.gw"]],
            Walls = new(3, [-90f, 180f]),
        },
        new()
        {
            Number = 5, TimeLimit = 180f, HudStage = HudStage.Cranes, Job = "Load the dumper, or knock the walls down.",
            Story = "Fill the dumper with the loader crane, or pick\nOR DRIVE TO THE WALLS and knock the old walls down.",
            Machine = "LOADER CRANE",
            Arrival = DeliveryArrival.DemolitionCrane,
            Vehicles = [(Vehicle.LoadedTruck, LoadedTruckAtDumper)], SiteTruck = false, WallRoute = WallYardSpot,
            HandOverCamera = StageCamera.ShortRow, DemolitionCrane = ShortRowCrane,
            Setup = AtTheLoader,
            Showcase = static (row, at) =>
            {
                LoaderCranePrefab.Build("Card Loader", row, at);
                MachinesPrefabs.ParkedTruck("Card Dumper 5", row, at + new Vector3(7f, 0f, 4f), -30f, Color.ConeOrange);
            },
            Routes = [["level5-walls.gw"], ["loader5.gw"]],
            // Right, right, left: near the ends of the swing, so that a wall and its rubble stand well aside of the crane's drives.
            Walls = new(3, [-90f, -90f]) { YardRow = "Short Row", Stands = [new(250f, 6, 4), new(250f, 6, 4), new(110f, 7, 4)] },
            LoaderJob = true, ReverseWheelsAtHandOver = true,
        },
        new()
        {
            Number = 6, TimeLimit = 60f, HudStage = HudStage.Driving, Job = "A quick drive to crane site B. Hurry!",
            Story = "The site manager forgot the papers. Rush them over to site B!",
            Machine = "SLAB TRUCK",
            DeliveryPoint = SiteBSpot,
            Setup = static (s, p) => s
                .Show(p.SiteBBanner).Hide(p.LoadedTruck).Show(p.SiteTruck).Show(p.SiteBArrow).Show(p.GateArrow)
                .Follow(p.SiteTruck).PlaceDeliveryPoint(),
            Showcase = static (row, at) => MachinesPrefabs.ParkedTruck("Card Truck 6", row, at, 100f, Color.FromHex(0xC0392B)),
            Routes = [["level6.gw"]],
            Walls = new(3, [0f, 0f]),
            ReverseWheelsAtHandOver = true,
        },
        new()
        {
            Number = 7, TimeLimit = 80f, HudStage = HudStage.MachinePanels, Job = "Swing the ball into the old water tower.",
            Story = "The old water tower has to go before the new block can rise.",
            Machine = "DEMOLITION CRANE",
            // The stage's group is shown with it, so the slew panel is on screen from the OK.
            Setup = static (s, p) => s
                .Hide(p.HopperSand).Hide(p.Minimap).Hide(p.LoadedTruck).Show(p.CraneTruck).Hide(p.DriveCamera).Show(p.WaterTowerCamera)
                .FadeDrivingControls().Show(p.MachinePanels).BringIn(p.SlewPanel),
            Showcase = static (row, at) =>
            {
                DemolitionCranePrefab.Build(row, new Pose(at, new Vector3(0f, 140f, 0f)));
                WaterTowerLook.Build(row, at + new Vector3(6f, 0f, 10f));
            },
            Routes = [["level7.gw"]],
            TopplesTower = true,
        },
        new()
        {
            Number = 8, TimeLimit = 130f, HudStage = HudStage.Cranes, Job = "Load the dumper, or knock four walls down.",
            Story = "Last job: fill the dumper, or pick\nOR DRIVE TO THE WALLS and clear four walls.",
            Machine = "LOADER CRANE",
            Arrival = DeliveryArrival.DemolitionCrane,
            Vehicles = [(Vehicle.LoadedTruck, LoadedTruckAtDumper)], SiteTruck = false, WallRoute = WallYardSpot,
            HandOverCamera = StageCamera.LongRow, DemolitionCrane = LongRowCrane,
            Setup = AtTheLoader,
            Showcase = static (row, at) =>
            {
                LoaderCranePrefab.Build("Card Loader 8", row, at);
                MachinesPrefabs.ParkedTruck("Card Dumper 8", row, at + new Vector3(7f, 0f, 4f), 20f, Color.ConeOrange);
            },
            Routes = [["level8-walls.gw"], ["loader8.gw"]],
            // Alternate sides; the last wall is the biggest.
            Walls = new(4, [90f, 90f, 90f]) { YardRow = "Long Row", Stands = [new(250f, 6, 4), new(110f, 6, 4), new(250f, 7, 4), new(110f, 8, 5)] },
            LoaderJob = true, ReverseWheelsAtHandOver = true,
        },
    ];

    /// <summary>The demolition crane's drive after each wall but the last, by level and walls down so far.</summary>
    public static readonly IReadOnlyList<DriveLeg> DriveLegs =
    [
        new(2, 1, DriveAxis.Z, 694f, 6f, DriveNext.Arrival),
        new(2, 2, DriveAxis.Z, 684f, 6f, DriveNext.Arrival),
        new(3, 1, DriveAxis.X, 620.6f, 6f, DriveNext.Arrival),
        new(3, 2, DriveAxis.X, 630f, 6f, DriveNext.Arrival),
        new(4, 1, DriveAxis.X, 575.5f, 3f, DriveNext.Level4Corner),
        new(4, 2, DriveAxis.Z, 575.2f, 3f, DriveNext.Level4Corner, ForwardSpin: true),
        new(5, 1, DriveAxis.X, 301.56f, 6f, DriveNext.Arrival),
        new(5, 2, DriveAxis.X, 319f, 3f, DriveNext.Level5Corner),
        new(6, 1, DriveAxis.Z, 379.36f, 4f, DriveNext.Arrival),
        new(6, 2, DriveAxis.Z, 368.85f, 4f, DriveNext.Arrival),
        new(8, 1, DriveAxis.X, 375.05f, 3f, DriveNext.Arrival),
        new(8, 2, DriveAxis.X, 366.83f, 3f, DriveNext.Arrival),
        new(8, 3, DriveAxis.X, 360f, 3f, DriveNext.Arrival),
    ];

    /// <summary>The leg of level <paramref name="level"/> after <paramref name="count"/> walls, or null where the drive ends.</summary>
    public static DriveLeg? DriveLeg(int level, int count) => DriveLegs.FirstOrDefault(l => l.Level == level && l.Count == count);

    /// <summary>Level 4's first corner; its yaw is -180 after the first wall and -90 after the second.</summary>
    public static readonly Vector3 Level4Corner = new(577.8f, 1.46f, 575.2f);

    /// <summary>The legs that leave level 4's first corner: after the first wall, and after the second (to the second corner).</summary>
    public static readonly DriveLeg Level4FirstCornerLeg = new(4, 1, DriveAxis.Z, 587.77f, 3f, DriveNext.Arrival);
    public static readonly DriveLeg Level4ToSecondCorner = new(4, 2, DriveAxis.X, 604.5f, 5f, DriveNext.Level4Corner);

    /// <summary>Level 4's second corner, the rig's slot 5 placed beside it, and the leg that leaves it.</summary>
    public static readonly Pose Level4SecondCorner = new(new Vector3(603.66f, 1.46f, 575.08f), new Vector3(0f, -180f, 0f));
    public static readonly Pose Level4SecondCornerSlot5 = new(new Vector3(609.3f, 9.5f, 569.2f), new Vector3(14.48f, -35.1f, 0f));
    public static readonly DriveLeg Level4SecondCornerLeg = new(4, 2, DriveAxis.Z, 588.25f, 3f, DriveNext.Arrival);

    /// <summary>Level 5's corner after the second wall, the rig's slot 6 (the short row's camera) placed to watch the third, and the leg that leaves it.</summary>
    public static readonly Pose Level5Corner = new(new Vector3(318.04f, 1.46f, 100.2f), new Vector3(0f, -180f, 0f));
    public static readonly Pose Level5CornerSlot6 = new(new Vector3(332f, 6.9f, 93.4f), new Vector3(7.719f, -47.92f, 0f));
    public static readonly DriveLeg Level5CornerLeg = new(5, 2, DriveAxis.Z, 109.07f, 3f, DriveNext.Arrival);

    /// <summary>
    /// Where the demolition crane stands at wall <paramref name="wall"/> (1 first) of level 5 or 8: the
    /// level's start, then the end of each drive; the scene puts each wall where the ball reaches from here.
    /// </summary>
    public static Pose DemolitionStop(int level, int wall)
    {
        var pose = Of(level)!.DemolitionCrane!.Value;
        for (int count = 1; count < wall; count++)
        {
            var leg = DriveLeg(level, count)!;
            pose = leg.End(pose);
            if (leg.Next == DriveNext.Level5Corner) pose = Level5CornerLeg.End(Level5Corner);
        }
        return pose;
    }

    /// <summary>Level 7: where the water tower's "Crane_Tower" falls to, turned to (95.7, 0, z), and the height its tank "Water_Tower_Opaque" drops to.</summary>
    public static readonly Vector3 TowerFallen = new(-25.85f, 18.6f, -380.4482f);
    public const float TowerFallenTilt = 95.7f;
    public const float TankFallenHeight = 12.1f;

    public static int Count => All.Count;

    /// <summary>The last level: its jobs end on the game's own end panels instead of the next level's.</summary>
    public static bool IsLast(int level) => level == Count;

    /// <summary>The panel the last wall of <paramref name="level"/> slides in.</summary>
    public static string WallsEndPanel(int level) => IsLast(level) ? ObjectNames.Win : ObjectNames.LevelComplete;

    /// <summary>The panel a job of <paramref name="level"/> ends on (the dumper's last load, say): the last level's is the game's own.</summary>
    public static string EndPanel(int level) => IsLast(level) ? ObjectNames.GameComplete : ObjectNames.LevelComplete;

    /// <summary>
    /// Level 4 after its first wall arrives out of its first corner with the forward spin on, which the
    /// arrival switches off.
    /// </summary>
    public static bool ForwardSpinStopsAtArrival(int level, int walls) => level == 4 && walls == 1;

    /// <summary>The level numbers of the end panels' badges, one a row: index 0 is "1".</summary>
    public static SpriteStrip Digits { get; private set; } = DigitsOf(rows);

    static SpriteStrip DigitsOf(IEnumerable<LevelRow> levels) =>
        new("LevelDigits", levels.Select(row => row.Number.ToString(CultureInfo.InvariantCulture)).ToArray(), Color.SafetyYellow);

    /// <summary>The row of level <paramref name="level"/>, or null for a number outside 1 to <see cref="Count"/>.</summary>
    public static LevelRow? Of(int level) => level >= 1 && level <= All.Count ? All[level - 1] : null;

    /// <summary>
    /// Adds a level after the last until the result is disposed: a new job tried out by a test or a
    /// tool without touching the table. Its number must be the next one.
    /// </summary>
    public static IDisposable Add(LevelRow row)
    {
        if (row.Number != Count + 1) throw new ArgumentException($"Level {row.Number} cannot follow level {Count}: levels are numbered in order.", nameof(row));
        rows.Add(row);
        Digits = DigitsOf(rows);
        return new Removal(row);
    }

    sealed class Removal(LevelRow row) : IDisposable
    {
        public void Dispose()
        {
            if (!rows.Remove(row)) return;
            Digits = DigitsOf(rows);
        }
    }
}
