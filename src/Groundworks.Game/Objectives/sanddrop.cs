using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// Rides with the excavator's bucket and recognises a tip into the truck: the bucket stays in the
/// truck bed's zone ("drop") while the bucket-open press has armed the drop. Each tip empties the
/// bucket and, 1.5 s later, grows the heap in the truck; after the third the excavator's controls
/// go and the player drives the loaded truck on to the hopper.
/// </summary>
public sealed class sanddrop : Behaviour
{
    /// <summary>A load has been tipped and no scoop has followed; one flag for the whole run, never reset by a scene.</summary>
    public static bool once;

    /// <summary>The heap in the truck, shown and grown by the loads.</summary>
    public SceneObject sand = null!;

    /// <summary>The sand in the bucket (the same object as the scoop's).</summary>
    public SceneObject sand1 = null!;

    /// <summary>The excavator's control panel, jumped off screen at the hand-over.</summary>
    public SceneObject control = null!;

    public SceneObject particles = null!;
    public SceneObject indicates = null!;

    /// <summary>The excavator's camera, hidden at the hand-over.</summary>
    public SceneObject camer = null!;

    /// <summary>The driving camera (carries the chase camera), set to follow the loaded truck.</summary>
    public SceneObject camer1 = null!;

    public SceneObject map = null!;

    /// <summary>Shown at the hand-over.</summary>
    public SceneObject sand2 = null!;

    /// <summary>Slot 1 is the truck driven after loading; slots 0 and 2 are hidden at the hand-over.</summary>
    public List<SceneObject> truck = new();

    /// <summary>Guidance arrows shown at the hand-over; slots 0 and 1.</summary>
    public List<SceneObject> arrow = new();

    /// <summary>The excavator's control canvas, hidden at the hand-over.</summary>
    public SceneObject CraneCanvas = null!;

    public AudioSource CraneSound = null!;

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    /// <summary>Lifts its bucket out of the truck at the hand-over, so the drive starts clear of it.</summary>
    public excavatorcontrol? excavator;

    /// <summary>Says where to drive at the hand-over.</summary>
    public HudToast? toast;

    // The slots by what they hold.
    SceneObject LoadingTruck => truck[0];
    SceneObject SandTruck => truck[1];
    SceneObject LoadedTruck => truck[2];

    /// <summary>How many loads fill the truck.</summary>
    public const int Loads = 3;

    /// <summary>Loads counted: 1 after the first, 2 after the second; the third leaves it at 2.</summary>
    public int i;

    protected override void Start() => i = 0;

    protected override void OnTriggerStay(Collider other)
    {
        var shared = GameManager.Instance;
        if (other.Object.Tag != Tags.TruckBed || !shared.handdown || once) return;
        sandpick.once = false;
        once = true;
        shared.handdown = false;
        sand1.SetActive(false);
        Invoke(i switch { 0 => nameof(wait1), 1 => nameof(wait11), _ => nameof(wait12) }, 1.5f);
    }

    public void wait1()
    {
        sand.SetActive(true);
        i++;
        progress?.Done(i);
        Log.Debug(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void wait11()
    {
        sand.SetActive(true);
        i++;
        progress?.Done(i);
        GrowHeap(HalfHeap);
    }

    public void wait12()
    {
        sand.SetActive(true);
        progress?.Done(Loads);
        GrowHeap(FullHeap);
        Invoke(nameof(wait), 0.25f);
    }

    /// <summary>The hand-over to driving: the excavator's stage goes and the loaded truck leaves for the hopper.</summary>
    public void wait()
    {
        Tween.Move(control, new TweenRequest { X = 0f, Y = 10f, Time = 0f, IsLocal = true, Easing = EasingNames.EaseInCirc });
        excavator?.LiftClear();
        CraneSound.Object.SetActive(false);
        CraneCanvas.SetActive(false);
        particles.SetActive(false);
        indicates.SetActive(false);
        camer.SetActive(false);
        camer1.SetActive(true);

        LoadingTruck.SetActive(false);
        LoadedTruck.SetActive(false);
        SandTruck.SetActive(true);
        LevelTable.SandTruckLeaving.ApplyTo(SandTruck);
        var chase = camer1.GetComponent<CarCamera>();
        if (chase is not null) chase.Target = SandTruck.Transform;
        // The minimap marks the truck the player now drives.
        var minimap = map.GetComponent<Minimap>();
        if (minimap is not null) minimap.Target = SandTruck.Transform;
        sand2.SetActive(true);

        var point = LevelPlay.Named(ObjectNames.DeliveryPoint);
        if (point is not null) LevelTable.HopperSpot.ApplyTo(point);
        arrow[0].SetActive(true);
        arrow[1].SetActive(true);
        map.SetActive(true);
        GameManager.Instance.Stage = HudStage.Driving;
        LevelPlay.SetDrivingControlsAlpha(1f);
        toast?.HandOver("Drive the sand to the hopper — follow the arrow");
    }

    void GrowHeap(TweenRequest size) => Tween.Scale(sand, size);

    // The heap's two sizes, made once: a drop makes no garbage.
    static readonly TweenRequest HalfHeap = Heap(500f);
    static readonly TweenRequest FullHeap = Heap(950f);

    static TweenRequest Heap(float z) => new() { Z = z, Time = 0.1f, IsLocal = true, Easing = EasingNames.Linear };
}
