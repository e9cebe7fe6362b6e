using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// Sits on the player's vehicles and reacts when one reaches the marker "DeliveryPoint": as the
/// level's row says (<see cref="LevelRow.Arrival"/>), that finishes the level or hands it over to the
/// next machine (the hopper, a tower crane, the demolition crane at its first wall). The vehicle is
/// stopped dead every time, and a hand-over parks the marker out of reach, which is what keeps the
/// arrival from happening twice.
/// </summary>
public sealed class DeliveryPointScript : Behaviour
{
    /// <summary>Stage cameras, in the slots of <see cref="StageCamera"/>: slot 0 is the driving view.</summary>
    public List<SceneObject> camer = new();

    public SceneObject map = null!;

    /// <summary>Hidden at the hand-over in levels 2, 5 and 8.</summary>
    public SceneObject carne = null!;

    /// <summary>Shown at the hand-over in levels 2, 5 and 8.</summary>
    public SceneObject carne1 = null!;

    /// <summary>Hidden at the hand-over in levels 3 and 4.</summary>
    public SceneObject carne2 = null!;

    /// <summary>Control group moved on screen in level 2.</summary>
    public SceneObject butn = null!;

    /// <summary>Control group moved on screen in level 4.</summary>
    public SceneObject control = null!;

    /// <summary>Shown at the hand-over in level 3.</summary>
    public SceneObject truck = null!;

    /// <summary>Slots 0 and 1 shown at the hand-over in level 4.</summary>
    public List<SceneObject> trucks = new();

    /// <summary>The tower crane's rope, shown in level 3.</summary>
    public SceneObject rope = null!;

    /// <summary>Hidden at the hand-over in level 3.</summary>
    public SceneObject slabe = null!;

    /// <summary>The tower crane's control canvas, shown in levels 3 and 4.</summary>
    public SceneObject SecondCraneCanvas = null!;

    /// <summary>Slot 0 carries the level-number sprite of the level-complete panel.</summary>
    public List<SceneObject> level = new();

    // The slots by what they hold.
    SceneObject DriveCamera => camer[(int)StageCamera.Drive];
    SceneObject SiteBCrew => trucks[0];
    SceneObject SiteBSlabs => trucks[1];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != ObjectNames.DeliveryPoint) return;
        if (GameManager.Instance.ObjectiveBlocked) return;
        if (LevelTable.Of(LevelPlay.ChosenLevel) is not { } row) return;
        var stageCamera = camer[(int)row.HandOverCamera];
        switch (row.Arrival)
        {
            case DeliveryArrival.FinishesLevel: FinishLevel(); break;
            case DeliveryArrival.HopperStation: HandOverToHopper(stageCamera); break;
            case DeliveryArrival.TowerCraneA: HandOverToTowerCraneA(stageCamera); break;
            case DeliveryArrival.TowerCraneB: HandOverToTowerCraneB(stageCamera); break;
            case DeliveryArrival.DemolitionCrane: HandOverToDemolitionCrane(row.DemolitionCrane!.Value, stageCamera); break;
        }
    }

    /// <summary>The drive was the whole job: the vehicle stops dead and the level ends won.</summary>
    void FinishLevel()
    {
        map.SetActive(false);
        FreezeOwnBody();
        LevelEnd.Win(level[0], Object, nameof(ad));
    }

    /// <summary>Level 2: the loaded truck is at the hopper; its lever panel jumps on screen (HUD stage 3).</summary>
    void HandOverToHopper(SceneObject stageCamera)
    {
        StopForHandOver();
        ParkDeliveryPoint();
        carne.SetActive(false);
        carne1.SetActive(true);
        SwitchCamera(stageCamera);
        LevelPlay.SetDrivingControlsAlpha(0f);
        carne1.SetActive(true);
        GameManager.Instance.Stage = HudStage.MachinePanels;
        Tween.Move(butn, new TweenRequest { X = 3.75f, Y = 0f, Time = 0f, IsLocal = true, Easing = EasingNames.EaseInCirc });
    }

    /// <summary>Level 3: crane site A, the slab truck set out and the rope on the hook.</summary>
    void HandOverToTowerCraneA(SceneObject craneCamera)
    {
        HandOverToTowerCrane(craneCamera);
        truck.SetActive(true);
        LevelPlay.SetDrivingControlsAlpha(0f);
        SecondCraneCanvas.SetActive(true);
        slabe.SetActive(false);
        rope.SetActive(true);
    }

    /// <summary>Level 4: crane site B, its two trucks set out and the crane's controls on screen.</summary>
    void HandOverToTowerCraneB(SceneObject craneCamera)
    {
        HandOverToTowerCrane(craneCamera);
        SiteBCrew.SetActive(true);
        SiteBSlabs.SetActive(true);
        LevelPlay.SetDrivingControlsAlpha(0f);
        Tween.Move(control, new TweenRequest { X = 0f, Y = 0f, Time = 0f, IsLocal = true, Easing = EasingNames.EaseInCirc });
        SecondCraneCanvas.SetActive(true);
    }

    /// <summary>Levels 3 and 4 begin alike: the tower crane's HUD stage, and its camera instead of the drive's.</summary>
    void HandOverToTowerCrane(SceneObject craneCamera)
    {
        StopForHandOver();
        GameManager.Instance.Stage = HudStage.Cranes;
        ParkDeliveryPoint();
        carne2.SetActive(false);
        SwitchCamera(craneCamera);
    }

    /// <summary>
    /// Levels 5 and 8: the ball is held still and the demolition crane is put at its first wall.
    /// Nothing is won yet: the win routine waits for the last wall.
    /// </summary>
    void HandOverToDemolitionCrane(Pose craneStart, SceneObject craneCamera)
    {
        StopForHandOver();
        var ball = SceneObject.Find(ObjectNames.Ball)?.GetComponent<Rigidbody>();
        if (ball is not null) ball.IsKinematic = true;
        ParkDeliveryPoint();
        carne.SetActive(false);
        DriveCamera.SetActive(false);
        var controller = LevelPlay.Controller;
        controller.ColorChangeToZero();
        carne1.SetActive(true);
        Invoke(nameof(wait11), 0.05f);
        Log.Debug("okk");
        var crane = SceneObject.Find(ObjectNames.DemolitionCrane);
        if (crane is not null) craneStart.ApplyTo(crane);
        craneCamera.SetActive(true);
        controller.CraneController();
        // The ball crane's stage, as at the water tower: the player came by truck, and a resume must
        // bring back neither its pedals nor the loader's buttons.
        GameManager.Instance.Stage = HudStage.MachinePanels;
    }

    /// <summary>Wheel hand-over, first step: the spin is paused and its forward behaviour switched off.</summary>
    public void wait11()
    {
        var controller = LevelPlay.Controller;
        if (LevelTable.Of(LevelPlay.ChosenLevel) is { ReverseWheelsAtHandOver: true })
        {
            Log.Debug("ok");
            controller.tryestop();
            controller.tryeror1();
            Invoke(nameof(wait13), 0.1f);
        }
        else
        {
            controller.tryestop();
        }
    }

    /// <summary>Second step: the backward spin behaviour is switched on.</summary>
    public void wait13()
    {
        Log.Debug("ok1");
        LevelPlay.Controller.tryeror();
        Invoke(nameof(wait12), 0.1f);
    }

    /// <summary>Last step: the wheels wait paused for the crane's first drive to resume them.</summary>
    public void wait12() => LevelPlay.Controller.tryestop();

    /// <summary>The level-complete panel has arrived; nothing more to do.</summary>
    public void ad() { }

    /// <summary>
    /// Every hand-over starts so: the win flag goes up for the rest of the level (it marks the drive
    /// as done; the level is won only by its job's end), the minimap goes and the vehicle stops dead.
    /// </summary>
    void StopForHandOver()
    {
        GameManager.Instance.win = true;
        map.SetActive(false);
        FreezeOwnBody();
    }

    void SwitchCamera(SceneObject stageCamera)
    {
        DriveCamera.SetActive(false);
        stageCamera.SetActive(true);
    }

    void FreezeOwnBody()
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
    }

    static void ParkDeliveryPoint()
    {
        var marker = SceneObject.Find(ObjectNames.DeliveryPoint);
        if (marker is null) return;
        marker.Transform.LocalPosition = LevelTable.DeliveryParking;
        marker.Transform.LocalEulerAngles = Vector3.Zero;
    }
}
