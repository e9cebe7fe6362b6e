using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// "2_GamePlay": the whole site with every machine of the levels, the HUD and the panels, and the
/// level controller on "TimerBg" wired to all of it. Each builder returns what it made, and what
/// a later one needs is handed to it, so the order of building is the order below. The controller
/// arranges the scene for the chosen level when it starts. docs/scene-contract.md lists every name and slot.
/// </summary>
public static class GamePlayScene
{
    static readonly Vector3 CraneCameraOffset = new(4f, 30f, -40f);
    static readonly Vector3 CraneCameraLook = new(0f, 4f, -6f);

    public static void Build(Scene scene)
    {
        var site = Site.Build();
        var depot = Depot.Build(site);
        var excavator = WorkZone.Build();
        var sandPit = SandPit.Build(site);
        var craneA = CraneSite.BuildA();
        var craneB = CraneSite.BuildB();
        var hopper = Hopper.Build();
        var loaderYard = LoaderYard.Build();
        var demolition = DemolitionYard.Build();
        var waterTower = WaterTower.Build(site);
        var delivery = BuildDeliveryPoint(site);
        BuildTargetMarkers();
        var cameras = BuildCameras(depot);
        var hud = Hud.Build(depot.SlabTruck, craneA.Job.Crane, craneB.Job.Crane, loaderYard.Crane, sandPit.Excavator.Controls, demolition.Crane.Controller, waterTower.Controller);

        var level = hud.TimerBg.Add(new GamePlayScript());
        var panels = Panels.Build(level);
        // The way to the delivery point is the HUD's arrow under the timer, which turns with the driving camera.
        hud.GoalPointer.DriveCamera = cameras.Drive;
        hud.GoalPointer.Beacon = delivery.Beacon;
        hud.GoalPointer.Map = hud.Map.GetComponent<Minimap>();
        hud.GoalPointer.Roads = new RoadMap(site.Roads);
        var tutorial = new TutorialScript();
        var stories = Stories.Build(level, tutorial);
        stories.Canvas.Add(tutorial);
        (tutorial.TutorialPanel, tutorial.SkipButton, tutorial.Stories) = (stories.TutorialPanel, stories.SkipButton, stories.Stories);
        (tutorial.Gameplay, tutorial.GameplayAllData, tutorial.Player) = (hud.DriveCanvas, hud.StageCanvas, hud.Pause);
        hud.Pause.Add(new Button()).OnClick.Add(Bind.To(level, nameof(GamePlayScript.btnPause)));
        hud.Pause.Add(new BackChoice());
        hud.Pause.Add(new FocusLossChoice());
        hud.Pause.Add(new ScreenKey { Action = GameActions.Pause });
        hud.DriveToWalls.Add(new Button()).OnClick.Add(Bind.To(level, nameof(GamePlayScript.DriveToTheWalls)));

        // The stage cameras, in the slots of StageCamera; the loader yard's serves slots 4 and 5.
        SceneObject[] stageCameras = [cameras.Drive, hopper.Camera, cameras.CraneA, cameras.CraneB, loaderYard.Camera, loaderYard.Camera, demolition.LongRowCamera, demolition.ShortRowCamera];

        var parts = level.Parts;
        (parts.SlabTruck, parts.LoadedTruck, parts.SiteTruck, parts.CraneTruck, parts.SandTruck) =
            (depot.SlabTruck, sandPit.LoadedTruck, depot.SiteTruck, waterTower.CraneTruck, sandPit.SandTruck);
        (parts.Dumper, parts.LoadingTruck, parts.LoadingMarker, parts.HopperSand) = (loaderYard.Dumper, sandPit.LoadingTruck, sandPit.LoadingMarker, hopper.Sand);
        (parts.SiteBSlabs, parts.SiteBBanner, parts.Walls) = (craneB.Job.Slabs, craneB.FinishBanner, demolition.Walls);
        (parts.DriveCamera, parts.SandPitCamera, parts.LoaderYardCamera, parts.WaterTowerCamera) = (cameras.Drive, sandPit.Camera, loaderYard.Camera, waterTower.Camera);
        (parts.Minimap, parts.SlewPanel) = (hud.Map, hud.SlewPanel);
        (parts.Level1Route, parts.Level1Arrow, parts.GateArrow, parts.SlabRouteArrow, parts.SiteBArrow) =
            (delivery.Level1Route, delivery.Level1Arrow, depot.GateArrow, depot.SlabRouteArrow, craneB.Arrow);
        (parts.ExcavatorButtons, parts.MachinePanels, parts.TowerCraneControls, parts.ExcavatorPanel, parts.LoaderControls) =
            (hud.ExcavatorButtons, hud.MachinePanels, hud.TowerCraneControls, hud.ExcavatorPanel, hud.LoaderControls);
        level.wall = hud.WallIntro;
        level.toast = hud.Toast;
        level.timer = hud.Timer;
        level.Truck = depot.SlabTruck;
        level.levelimage = [panels.LevelCompleteNumber, panels.TimeOverNumber];
        level.trye = [.. demolition.Crane.Wheels];
        level.consrtuctiontruck = [.. depot.SiteTrucks];
        level.Loading = panels.Loading;
        level.LoadingAdText = panels.LoadingAdText;
        level.LoadingText = panels.LoadingText;
        level.PauseButton = hud.Pause;
        level.PausePanel = panels.PauseShade;
        level.DriveCanvas = hud.DriveCanvas;
        level.CraneSound = hud.CraneSound.GetComponent<AudioSource>()!;
        level.TimerSound = hud.TimerSound.GetComponent<AudioSource>()!;
        level.GameOver = panels.GameOver;
        level.TimeOver = panels.TimeOver;
        level.LevelWinPanel = panels.LevelComplete;
        level.GameWinPanel = panels.GameComplete;
        level.CheckInternet = panels.CheckInternet;
        level.PermissionForAd = panels.PermissionForAd;
        level.youAreRewarded = panels.YouAreRewarded;
        level.WatchVideoBtn = panels.WatchVideo;
        level.CurrentPlayer = depot.SlabTruck;
        hud.Map.GetComponent<Minimap>()!.Marks.Add(delivery.Point.Transform);

        // Every player vehicle hears the delivery point and the hazards.
        demolition.Crane.Root.SetActive(false);
        foreach (var truck in level.truck)
        {
            truck.Add(new DeliveryPointScript
            {
                camer = [.. stageCameras],
                map = hud.Map,
                // The sand truck reaching the hopper takes its arrow away; the loaded truck reaching the demolition yard hides itself.
                carne = truck == sandPit.SandTruck ? sandPit.HopperArrow : sandPit.LoadedTruck,
                carne1 = demolition.Crane.Root,
                carne2 = craneA.Tarp,
                butn = hud.LeverPanel,
                control = hud.CraneTip,
                truck = craneA.Job.Slabs,
                trucks = [craneB.Crew, craneB.Job.Slabs],
                rope = craneA.Job.Crane.Rope,
                slabe = depot.SlabLoad,
                SecondCraneCanvas = hud.TowerCraneControls,
                level = [panels.LevelCompleteNumber],
            });
            truck.Add(new CollisionScript { gameover = [panels.GameOverNumber], map = hud.Map, excavator = excavator });
        }

        WireSlabJobs(craneA.Job, craneB.Job, hud, panels.LevelCompleteNumber);
        WireDemolition(demolition, waterTower, hud, panels.LevelCompleteNumber);
        WireDumperJob(loaderYard, hud, panels.LevelCompleteNumber);
        Captions.Build(hud, demolition, waterTower);
        SiteEffects.Build(site, sandPit, demolition, [craneA.Job, craneB.Job], waterTower.Water);
        WireSandJob(sandPit, hopper, hud, cameras.Drive, panels.LevelCompleteNumber, depot.SlabTruck, craneB.Job.Slabs, [depot.GateArrow, craneB.Arrow]);

        // Last, the zones a single level brings of its own.
        var zone = new LevelZone(panels.LevelCompleteNumber);
        foreach (var row in LevelTable.All) row.Zone?.Invoke(zone);
    }

    /// <summary>
    /// Every wall and the water tower carry the demolition script. The rig's slots: 0 the ball, 1 its
    /// strap, 2 the slewing body, 3 the slew ring, 4 the ball again (the rig has two bodies to freeze),
    /// 5 the long row's camera, 6 the short row's (turned to the third wall at level 5's corner).
    /// </summary>
    static void WireDemolition(DemolitionYardParts yard, WaterTowerParts tower, HudParts hud, SceneObject levelNumber)
    {
        var crane = yard.Crane;
        SceneObject[] rig = [crane.Ball.Ball, crane.Ball.Strap, crane.Slew, crane.Ring, crane.Ball.Ball, yard.LongRowCamera, yard.ShortRowCamera];
        foreach (var wall in yard.WallObjects)
            wall.Add(new BrickBrokenScript { left = hud.BallLeft, right = hud.BallRight, water = tower.Water, level = [levelNumber], controls = [.. rig], walls = [.. yard.CrashSounds], progress = hud.WallProgress });
        hud.WallProgress.Total = () => LevelTable.Of(LevelPlay.ChosenLevel)?.Walls?.Walls ?? 0;
        SceneObject[] towerRig = [tower.Ball.Ball, tower.Ball.Strap, tower.Slew, crane.Ring, tower.Ball.Ball, yard.LongRowCamera, yard.ShortRowCamera];
        tower.Tower.Add(new BrickBrokenScript { left = hud.BallLeft, right = hud.BallRight, water = tower.Water, level = [levelNumber], controls = [.. towerRig], walls = [tower.CrashSound] });
    }

    /// <summary>The loader crane's hook carries the dumper job's pick and drop; both share the places' arrows.</summary>
    static void WireDumperJob(LoaderYardParts yard, HudParts hud, SceneObject levelNumber)
    {
        var hook = yard.Crane.Hook;
        hook.Add(new dumpick { slable = [.. yard.PickSlots], arrow = [.. yard.PlaceArrows], progress = hud.LoadProgress });
        hud.LoadProgress.Total = () => yard.PlaceArrows.Count;
        hook.Add(new dumdrop
        {
            arrow = [.. yard.PlaceArrows],
            slable = [.. yard.DropSlots],
            complet = yard.Full,
            com = yard.SkipMarks,
            control = hud.LoaderPanel,
            level = [levelNumber],
            SecondCraneCanvas = hud.LoaderControls,
            progress = hud.LoadProgress,
        });
    }

    /// <summary>
    /// Level 2's jobs: the bucket's tip into the truck (its scoop rides with it already), handing the
    /// sand truck over to the drive, and the hopper's lever, which in level 2 ends the level and
    /// elsewhere hands the slab truck over at the depot.
    /// </summary>
    static void WireSandJob(SandPitParts pit, HopperParts hopper, HudParts hud, SceneObject driveCamera, SceneObject levelNumber,
        SceneObject slabTruck, SceneObject siteBSlabs, SceneObject[] siteBArrows)
    {
        pit.Excavator.BucketZone.Add(new sanddrop
        {
            sand = pit.TruckSand,
            sand1 = pit.Excavator.BucketSand,
            control = hud.ExcavatorButtons,
            particles = pit.Dust,
            indicates = pit.LoadingMarker,
            camer = pit.Camera,
            camer1 = driveCamera,
            map = hud.Map,
            sand2 = hopper.Sand,
            truck = [pit.LoadingTruck, pit.SandTruck, pit.LoadedTruck],
            arrow = [pit.RouteArrow, pit.HopperArrow],
            CraneCanvas = hud.ExcavatorPanel,
            CraneSound = hud.CraneSound.GetComponent<AudioSource>()!,
            progress = hud.SandProgress,
            toast = hud.Toast,
            excavator = pit.Excavator.Controls,
        });
        pit.Excavator.BucketZone.GetComponent<sandpick>()!.progress = hud.SandProgress;
        hud.SandProgress.Total = () => sanddrop.Loads;
        var lever = hud.Lever.Add(new particelbtn
        {
            door = hopper.Door,
            particels = hopper.Stream,
            sand1 = hopper.Sand,
            sand2 = pit.HopperLoadHeap,
            btn = hud.Lever,
            map = hud.Map,
            slables = siteBSlabs,
            camer = driveCamera,
            truck1 = pit.HopperLoad,
            level = [levelNumber],
            truck = [slabTruck, pit.SandTruck],
            arrow = [.. siteBArrows],
            toast = hud.Toast,
        });
        hud.Lever.GetComponent<Button>()!.OnPress.Add(Bind.To(lever, nameof(particelbtn.btnup)));
    }

    /// <summary>The delivery point: a trigger pad under "Markers" (local y 200.5 is just above the ground), waiting at the parking place.</summary>
    static DeliveryParts BuildDeliveryPoint(SiteParts site)
    {
        var point = new SceneObject(ObjectNames.DeliveryPoint, site.Markers, LevelTable.DeliveryParking);
        point.Add(new BoxCollider { Size = new Vector3(8f, 4f, 8f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        var goal = MarkColors.Current.Goal;
        Shape("Pad", point, MeshShape.Box, new Vector3(0f, -0.44f, 0f), new Vector3(8f, 0.04f, 8f), goal.WithAlpha(0.6f)).Add(new MarkTint { Role = MarkRole.Goal });
        foreach (var (x, z) in new[] { (-3.8f, -3.8f), (3.8f, -3.8f), (-3.8f, 3.8f), (3.8f, 3.8f) })
            Shape("Post", point, MeshShape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(0.25f, 2.2f, 0.25f), Color.SafetyYellow);
        Shape("Flag", point, MeshShape.Box, new Vector3(3.8f, 1.45f, 3.3f), new Vector3(0.05f, 0.5f, 0.8f), goal).Add(new MarkTint { Role = MarkRole.Goal });
        // Seen from across the site: a tall light over the pad, lit while the pad is a drive's goal.
        var beacon = new SceneObject("Goal Beacon", point);
        Shape("Beacon Light", beacon, MeshShape.Cylinder, new Vector3(0f, 16f, 0f), new Vector3(2f, 32f, 2f), Color.SafetyYellow.WithAlpha(0.65f));
        Shape("Beacon Top", beacon, MeshShape.Sphere, new Vector3(0f, 32f, 0f), new Vector3(2.4f, 2.4f, 2.4f), Color.ConeOrange);
        beacon.SetActive(false);
        var arrow = Props.Arrow("Level 1 Arrow", null, LevelTable.Level1Spot.Position with { Y = 5f });
        var route = new SceneObject("Level 1 Route");
        for (int i = 1; i <= 6; i++)
            Props.Cone(route, new Vector3(4f, 0f, -4f) + new Vector3(0.664f, 0f, 0.748f) * (i * 20f) + new Vector3(5.5f, 0f, -4.9f));
        route.SetActive(false);
        return new DeliveryParts(point, arrow, route, beacon);
    }

    /// <summary>tag1 … tag5: markers along the level 1 road, at scale 0 until the marker script grows them.</summary>
    static void BuildTargetMarkers()
    {
        var holder = new SceneObject("Target Markers");
        holder.Add(new tagScript());
        for (int i = 1; i <= 5; i++)
        {
            var at = new Vector3(4f, 0f, -4f) + new Vector3(0.664f, 0f, 0.748f) * (i * 24f);
            var marker = new SceneObject(ObjectNames.TargetMarkers[i - 1], holder, at + new Vector3(0f, 3f, 0f));
            Shape("Marker Ring", marker, MeshShape.Cylinder, Vector3.Zero, new Vector3(3f, 0.2f, 3f), Color.SafetyYellow.WithAlpha(0.85f));
            var pin = Shape("Marker Pin", marker, MeshShape.Cone, new Vector3(0f, 1f, 0f), new Vector3(1f, 1.4f, 1f), MarkColors.Current.Goal);
            pin.Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
            pin.Add(new MarkTint { Role = MarkRole.Goal });
            marker.Transform.LocalScale = Vector3.Zero;
        }
    }

    static CameraParts BuildCameras(DepotParts depot)
    {
        var drive = new SceneObject("Main Camera", null, LevelTable.BuiltAt(Vehicle.SlabTruck).Position + new Vector3(-6f, -5f, -8f));
        drive.Add(new Camera());
        drive.Add(new CarCamera { Target = depot.SlabTruck.Transform });
        // From the south, outside the arc of slabs and places, looking down past them at the mast.
        var craneA = StageCameras.Make("Crane A Camera", CraneSite.CentreA + CraneCameraOffset, CraneSite.CentreA + CraneCameraLook);
        var craneB = StageCameras.Make("Crane B Camera", CraneSite.CentreB + CraneCameraOffset, CraneSite.CentreB + CraneCameraLook);
        return new CameraParts(drive, craneA, craneB);
    }

    /// <summary>
    /// Each hook carries the pick and the drop. Level 3 uses slots 0 and 2 to 6, level 4 slots 7 to 12;
    /// slot 1 is the hook's own hanging slab, and the drop leaves slot 8 empty.
    /// </summary>
    static void WireSlabJobs(CraneJobParts a, CraneJobParts b, HudParts hud, SceneObject levelNumber)
    {
        var pickUpSound = hud.PickUpSound;
        var sound = pickUpSound.GetComponent<AudioSource>()!;
        hud.SlabProgress.Total = () => a.PlaceArrows.Count;
        SceneObject[] arrows = [.. a.PlaceArrows, .. b.PlaceArrows];
        foreach (var crane in new[] { a.Crane, b.Crane })
        {
            var hanging = crane.HangingSlab;
            List<SceneObject> pick =
            [
                a.Lying[0], hanging, a.Lying[0], a.Lying[1], a.Lying[1], a.Lying[2], a.Lying[2],
                b.Lying[0], b.Lying[0], b.Lying[1], b.Lying[1], b.Lying[2], b.Lying[2],
            ];
            List<SceneObject?> drop =
            [
                a.Placed[0], hanging, a.Lying[0], a.Lying[1], a.Placed[1], a.Lying[2], a.Placed[2],
                b.Placed[0], null, b.Lying[1], b.Placed[1], b.Lying[2], b.Placed[2],
            ];
            crane.Hook.Add(new pickup { slabe = pick, arrow = [.. arrows], PickUpSound = sound, progress = hud.SlabProgress });
            crane.Hook.Add(new drop { slab = drop, arrow = [.. arrows], level = [levelNumber], PickUpSound = pickUpSound, progress = hud.SlabProgress });
        }
    }
}
