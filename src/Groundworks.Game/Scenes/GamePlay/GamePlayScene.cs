using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Objectives;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.Scenery;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// "2_GamePlay": the whole site with every machine of the eight levels, the HUD and the panels, and
/// the level controller on "TimerBg" wired to all of it. The controller arranges the scene for the
/// chosen level when it starts. docs/scene-contract.md lists every name and slot.
/// </summary>
public static class GamePlayScene
{
    static readonly Vector3 CraneCameraOffset = new(4f, 30f, -40f);
    static readonly Vector3 CraneCameraLook = new(0f, 4f, -6f);

    public static void Build(Scene scene)
    {
        var parts = new SceneParts();
        Site.Build(parts);
        Depot.Build(parts);
        WorkZone.Build(parts);
        Yards.SandPit(parts);
        CraneSite.BuildA(parts);
        CraneSite.BuildB(parts);
        Yards.LoaderYard(parts);
        Yards.DemolitionYard(parts);
        Yards.WaterTower(parts);
        BuildDeliveryPoint(parts);
        BuildTargetMarkers(parts);
        BuildCameras(parts);
        Hud.Build(parts);

        var level = parts.TimerBg.Add(new GamePlayScript());
        Panels.Build(parts, level);
        parts.TimerBg.Add(new IntroPanelStandIn());
        parts.Pause.Add(new Button()).OnClick.Add(Bind.To(level, nameof(GamePlayScript.btnPause)));

        WireLevel(level, parts);
        WireVehicles(parts);
        WireSlabJobs(parts);
    }

    /// <summary>The delivery point: a trigger pad under "Markers" (local y 200.5 is just above the ground).</summary>
    static void BuildDeliveryPoint(SceneParts parts)
    {
        var point = new SceneObject(ObjectNames.DeliveryPoint, parts.Markers, LevelTable.DeliveryParking);
        point.Add(new BoxCollider { Size = new Vector3(8f, 4f, 8f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
        Shape("Pad", point, MeshShape.Box, new Vector3(0f, -0.44f, 0f), new Vector3(8f, 0.04f, 8f), Color.ConeOrange.WithAlpha(0.6f));
        foreach (var (x, z) in new[] { (-3.8f, -3.8f), (3.8f, -3.8f), (-3.8f, 3.8f), (3.8f, 3.8f) })
            Shape("Post", point, MeshShape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(0.25f, 2.2f, 0.25f), Color.SafetyYellow);
        Shape("Flag", point, MeshShape.Box, new Vector3(3.8f, 1.45f, 3.3f), new Vector3(0.05f, 0.5f, 0.8f), Color.ConeOrange);
        parts.DeliveryPoint = point;
        parts.Arrows[0] = Props.Arrow("Level 1 Arrow", null, LevelTable.Level1Spot.Position with { Y = 5f });
        parts.RoutePlay = new SceneObject("Level 1 Route");
        for (int i = 1; i <= 6; i++)
            Props.Cone(parts.RoutePlay, new Vector3(4f, 0f, -4f) + new Vector3(0.664f, 0f, 0.748f) * (i * 20f) + new Vector3(5.5f, 0f, -4.9f));
        parts.RoutePlay.SetActive(false);
    }

    /// <summary>tag1 … tag5: markers along the level 1 road, at scale 0 until the marker script grows them.</summary>
    static void BuildTargetMarkers(SceneParts parts)
    {
        var holder = new SceneObject("Target Markers");
        holder.Add(new tagScript());
        for (int i = 1; i <= 5; i++)
        {
            var at = new Vector3(4f, 0f, -4f) + new Vector3(0.664f, 0f, 0.748f) * (i * 24f);
            var marker = new SceneObject(ObjectNames.TargetMarkers[i - 1], holder, at + new Vector3(0f, 3f, 0f));
            Shape("Marker Ring", marker, MeshShape.Cylinder, Vector3.Zero, new Vector3(3f, 0.2f, 3f), Color.SafetyYellow.WithAlpha(0.85f));
            Shape("Marker Pin", marker, MeshShape.Cone, new Vector3(0f, 1f, 0f), new Vector3(1f, 1.4f, 1f), Color.ConeOrange).Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
            marker.Transform.LocalScale = Vector3.Zero;
        }
    }

    static void BuildCameras(SceneParts parts)
    {
        parts.DriveCamera = new SceneObject("Main Camera", null, LevelTable.BuiltAt(Vehicle.SlabTruck).Position + new Vector3(-6f, -5f, -8f));
        parts.DriveCamera.Add(new Camera());
        parts.DriveCamera.Add(new CarCamera { Target = parts.Trucks[0].Transform });
        // From the south, outside the arc of slabs and places, looking down past them at the mast.
        parts.CraneACamera = Yards.StageCamera("Crane A Camera", CraneSite.CentreA + CraneCameraOffset, CraneSite.CentreA + CraneCameraLook);
        parts.CraneBCamera = Yards.StageCamera("Crane B Camera", CraneSite.CentreB + CraneCameraOffset, CraneSite.CentreB + CraneCameraLook);
    }

    static void WireLevel(GamePlayScript level, SceneParts parts)
    {
        level.wall = parts.WallIntro;
        level.LPlay = [parts.RoutePlay];
        level.timer = parts.Timer;
        level.Truck = parts.Trucks[0];
        level.camer = parts.DriveCamera;
        level.map = parts.Map;
        level.dumper = parts.Dumper;
        level.camer1 = parts.SandPitCamera;
        level.dumper1 = parts.LoadingTruck;
        level.indicates = parts.LoadingMarker;
        level.slables = parts.CraneBSlabs;
        level.damobject = parts.Walls;
        level.sand = parts.HopperSand;
        level.camer2 = parts.DemolitionCamera;
        level.complete = parts.FinishBanner;
        level.control3 = parts.SlewPanel;
        level.camer3 = parts.WaterTowerCamera;
        level.arrows = [.. parts.Arrows];
        level.levelimage = [parts.LevelCompleteNumber, parts.TimeOverNumber];
        level.trye = parts.CraneWheels;
        level.consrtuctiontruck = [.. parts.SiteTrucks];
        level.truck = [.. parts.Trucks];
        level.hidecontrol = [.. parts.StageGroups];
        level.Loading = parts.Loading;
        level.LoadingAdText = parts.LoadingAdText;
        level.LoadingText = parts.LoadingText;
        level.PauseButton = parts.Pause;
        level.PausePanel = parts.PauseShade;
        level.DriveCanvas = parts.DriveCanvas;
        level.CraneSound = parts.CraneSound.GetComponent<AudioSource>()!;
        level.TimerSound = parts.TimerSound.GetComponent<AudioSource>()!;
        level.GameOver = parts.GameOver;
        level.TimeOver = parts.TimeOver;
        level.LevelWinPanel = parts.LevelComplete;
        level.GameWinPanel = parts.GameComplete;
        level.CheckInternet = parts.CheckInternet;
        level.PermissionForAd = parts.PermissionForAd;
        level.youAreRewarded = parts.YouAreRewarded;
        level.WatchVideoBtn = parts.WatchVideo;
        level.CurrentPlayer = parts.Trucks[0];
        parts.Map.GetComponent<Minimap>()!.Marks.Add(parts.DeliveryPoint.Transform);
    }

    /// <summary>Every player vehicle hears the delivery point; the cameras list is the stage views by slot.</summary>
    static void WireVehicles(SceneParts parts)
    {
        parts.DemolitionCrane.SetActive(false);
        foreach (var truck in parts.Trucks)
        {
            truck.Add(new DeliveryPointScript
            {
                camer = [parts.DriveCamera, parts.SandPitCamera, parts.CraneACamera, parts.CraneBCamera, parts.DemolitionCamera, parts.DemolitionCamera, parts.DemolitionLongCamera],
                map = parts.Map,
                carne = parts.Trucks[1],
                carne1 = parts.DemolitionCrane,
                carne2 = parts.CraneTarp,
                butn = parts.LeverPanel,
                control = parts.CraneTip,
                truck = parts.CraneASlabs,
                trucks = [parts.CraneBCrew, parts.CraneBSlabs],
                rope = parts.CraneA.Rope,
                slabe = parts.SlabLoad,
                SecondCraneCanvas = parts.StageGroups[2],
                level = [parts.LevelCompleteNumber],
            });
            truck.Add(new CollisionScript { gameover = [parts.GameOverNumber], map = parts.Map, excavator = parts.Excavator });
        }
    }

    /// <summary>Each hook carries the pick and the drop; the lists are shared but for slot 1, the hook's own hanging slab.</summary>
    static void WireSlabJobs(SceneParts parts)
    {
        var sound = parts.PickUpSound.GetComponent<AudioSource>()!;
        foreach (var crane in new[] { parts.CraneA, parts.CraneB })
        {
            var pickSlabs = new List<SceneObject>(parts.PickSlabs.Select(s => s!)) { [1] = crane.HangingSlab };
            var dropSlabs = new List<SceneObject?>(parts.DropSlabs) { [1] = crane.HangingSlab };
            crane.Hook.Add(new pickup { slabe = pickSlabs, arrow = [.. parts.PlaceArrows], PickUpSound = sound });
            crane.Hook.Add(new drop { slab = dropSlabs, arrow = [.. parts.PlaceArrows], level = [parts.LevelCompleteNumber], PickUpSound = parts.PickUpSound });
        }
    }
}
