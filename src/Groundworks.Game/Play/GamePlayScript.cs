using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Play;

/// <summary>
/// The level controller on "TimerBg": arranges the scene for the chosen level, counts the
/// time down, ends the level, pauses, leads on to the next screen and switches the on-screen
/// controls between stages. Objectives and hazards find it on "TimerBg" and call its operations.
/// </summary>
public sealed partial class GamePlayScript : Behaviour
{
    LevelParts? parts;

    /// <summary>The parts setup, the hand-overs and the HUD stages switch, by name: a view over the fields below.</summary>
    public LevelParts Parts => parts ??= new LevelParts(this);

    /// <summary>Says where to drive when the wall route is taken.</summary>
    public HudToast? toast;

    /// <summary>Shown for 3 s when a wall stage begins.</summary>
    public SceneObject wall = null!;

    /// <summary>Slot 0 is shown in level 1.</summary>
    public List<SceneObject> LPlay = new();

    /// <summary>The countdown display, found on "Timer" at setup.</summary>
    public TextMesh? timer;

    /// <summary>Seconds left on the countdown.</summary>
    public float Count = 10f;

    /// <summary>The vehicle held at time-over and released by the intro's OK.</summary>
    public SceneObject Truck = null!;

    /// <summary>The driving camera (carries the car camera).</summary>
    public SceneObject camer = null!;

    /// <summary>The minimap (carries the minimap component).</summary>
    public SceneObject map = null!;

    public SceneObject dumper = null!;
    public SceneObject camer1 = null!;
    public SceneObject dumper1 = null!;
    public SceneObject indicates = null!;
    public SceneObject slables = null!;
    public SceneObject damobject = null!;
    public SceneObject sand = null!;
    public SceneObject camer2 = null!;
    public SceneObject complete = null!;
    public SceneObject control3 = null!;
    public SceneObject camer3 = null!;

    /// <summary>The countdown is stopped.</summary>
    public bool onetime;

    /// <summary>Guidance arrows; slots 0 to 3.</summary>
    public List<SceneObject> arrows = new();

    /// <summary>Slot 1 carries the level-number sprite of the time-over panel.</summary>
    public List<SceneObject> levelimage = new();

    /// <summary>The four wheels whose spin the wheel operations switch.</summary>
    public List<SceneObject> trye = new();

    /// <summary>Three site trucks; setup shows one at random.</summary>
    public List<SceneObject> consrtuctiontruck = new();

    /// <summary>The player's vehicles; slots 0 to 3.</summary>
    public List<SceneObject> truck = new();

    /// <summary>Control groups of HUD stages 2 to 4.</summary>
    public List<SceneObject> hidecontrol = new();

    public SceneObject Loading = null!;
    public SceneObject LoadingAdText = null!;
    public SceneObject LoadingText = null!;
    public SceneObject PauseButton = null!;
    public SceneObject PausePanel = null!;

    /// <summary>The driving-controls canvas, disabled when the level is lost.</summary>
    public SceneObject DriveCanvas = null!;

    public AudioSource CraneSound = null!;
    public AudioSource TimerSound = null!;
    public SceneObject GameOver = null!;
    public SceneObject TimeOver = null!;
    public SceneObject LevelWinPanel = null!;
    public SceneObject GameWinPanel = null!;

    /// <summary>Whole minutes and seconds left, as last displayed.</summary>
    public float minutes;
    public float seconds;

    /// <summary>Time-over already handled.</summary>
    public bool twotime;

    /// <summary>The win routine's one-time part has run.</summary>
    public bool once;

    public SceneObject CheckInternet = null!;
    public SceneObject PermissionForAd = null!;
    public SceneObject youAreRewarded = null!;
    public SceneObject WatchVideoBtn = null!;
    public SceneObject CurrentPlayer = null!;
}
