using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The hopper's lever. A pull opens the door, starts the sand stream and plays a fixed 18 s chain in
/// which the hopper's sand sinks and the truck's load grows. In level 2 the level is complete 6 s
/// later; elsewhere the stream stops and the loaded truck is handed over to drive to the delivery point.
/// </summary>
public sealed class particelbtn : Behaviour
{
    public SceneObject door = null!;

    /// <summary>Carries the sand stream's particle system.</summary>
    public SceneObject particels = null!;

    /// <summary>The sand in the hopper; its z scale sinks (the scene's mesh is built for the mirrored values).</summary>
    public SceneObject sand1 = null!;

    /// <summary>The load on the truck; its scale grows.</summary>
    public SceneObject sand2 = null!;

    /// <summary>The lever button, jumped off screen by the pull.</summary>
    public SceneObject btn = null!;

    public SceneObject map = null!;
    public SceneObject slables = null!;

    /// <summary>The driving camera (carries the chase camera).</summary>
    public SceneObject camer = null!;

    /// <summary>Shown when the load starts to grow.</summary>
    public SceneObject truck1 = null!;

    /// <summary>Slot 0 carries the level-number sprite of the level-complete panel.</summary>
    public List<SceneObject> level = new();

    /// <summary>Slot 0 is driven after the hand-over; slot 1 is hidden then.</summary>
    public List<SceneObject> truck = new();

    /// <summary>Guidance arrows shown at the hand-over; slots 0 and 1.</summary>
    public List<SceneObject> arrow = new();

    /// <summary>Says what the hopper is doing while the sand falls, and where to drive after it.</summary>
    public HudToast? toast;

    // The chain's steps, pull to full bed, and level 2's wait from there to its end.
    const float DoorOpening = 4f;
    const float HopperDraining = 4f;
    const float BedFilling = 4f;
    const float HopperEmptying = 6f;
    const float LevelEndWait = 6f;

    /// <summary>From the pull to the full bed: the pour the player waits on.</summary>
    const float PourSeconds = DoorOpening + HopperDraining + BedFilling + HopperEmptying;

    // The slots by what they hold.
    SceneObject SlabTruck => truck[0];
    SceneObject SandTruck => truck[1];

    // The sequence's motions, made once: a step of it allocates nothing while the sand falls.
    static readonly TweenRequest LeverAway = Local(y: 10f, time: 0f);
    static readonly TweenRequest DoorOpens = Local(y: 2.75f, time: 5f);
    static readonly TweenRequest HopperDrains = new() { Z = -700f, Delay = 0.5f, Time = 3f, IsLocal = true, Easing = EasingNames.EaseInCirc };
    static readonly TweenRequest BedFills = new() { X = 6486f, Y = 9604.5f, Z = 12867f, Time = 5f, IsLocal = true, Easing = EasingNames.EaseInCirc };
    static readonly TweenRequest HopperEmpties = new() { Z = -400f, Time = 5f, IsLocal = true, Easing = EasingNames.EaseInCirc };
    static readonly TweenRequest BedFull = new() { X = 9354.2f, Y = 13850f, Z = 16931f, Time = 5f, IsLocal = true, Easing = EasingNames.EaseInCirc };

    public void btnup()
    {
        Tween.Move(btn, LeverAway);
        Tween.Move(door, DoorOpens);
        Stream()?.Play();
        toast?.Progress("Emptying the hopper…", PourSeconds);
        Invoke(nameof(wait), DoorOpening);
    }

    public void wait()
    {
        Tween.Scale(sand1, HopperDrains);
        Invoke(nameof(wait1), HopperDraining);
    }

    public void wait1()
    {
        truck1.SetActive(true);
        Tween.Scale(sand2, BedFills);
        Invoke(nameof(wait12), BedFilling);
    }

    public void wait12()
    {
        Tween.Scale(sand1, HopperEmpties);
        Invoke(nameof(wait13), HopperEmptying);
    }

    public void wait13()
    {
        Tween.Scale(sand2, BedFull);
        // The sand truck's level ends at the hopper; elsewhere the slab truck drives on.
        if (LevelTable.Of(LevelPlay.ChosenLevel)?.Arrival == DeliveryArrival.HopperStation)
        {
            toast?.Show("Done: the hopper is empty", LevelEndWait);
            Invoke(nameof(wait14), LevelEndWait);
            return;
        }
        HandOverToDriving();
    }

    /// <summary>Level 2's end, 24 s after the pull; the countdown stops only now.</summary>
    public void wait14()
    {
        Stream()?.Stop();
        if (GameManager.Instance.ObjectiveBlocked) return;
        LevelEnd.Win(level[0], Object, nameof(ad));
    }

    /// <summary>Unlocks the next level when the chosen one is the highest unlocked.</summary>
    public void NextLevel() => LevelProgress.NextLevel();

    /// <summary>The level-complete panel has arrived.</summary>
    public void ad() => Log.Debug("ok");

    /// <summary>Levels other than 2: the stream stops and the loaded truck drives on to the delivery point.</summary>
    void HandOverToDriving()
    {
        GameManager.Instance.Stage = HudStage.Driving;
        Stream()?.Stop();
        camer.SetActive(true);
        SlabTruck.SetActive(true);
        SandTruck.SetActive(false);
        LevelTable.HopperTruckLeaving.ApplyTo(SlabTruck);
        map.SetActive(true);
        arrow[0].SetActive(true);
        arrow[1].SetActive(true);
        var chase = camer.GetComponent<CarCamera>();
        if (chase is not null) chase.Target = SlabTruck.Transform;
        var minimap = map.GetComponent<Minimap>();
        if (minimap is not null) minimap.Target = SlabTruck.Transform;
        var point = LevelPlay.Named(ObjectNames.DeliveryPoint);
        if (point is not null) LevelTable.SiteBMarker.ApplyTo(point);
        LevelPlay.SetDrivingControlsAlpha(1f);
        slables.SetActive(true);
        toast?.HandOver("Drive the slabs to crane site B — follow the arrow");
    }

    ParticleSystem? Stream() => particels.GetComponent<ParticleSystem>();

    static TweenRequest Local(float y, float time) => new() { Y = y, Time = time, IsLocal = true, Easing = EasingNames.EaseInCirc };
}
