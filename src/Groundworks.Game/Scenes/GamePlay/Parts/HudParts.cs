using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Play;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>What the HUD builder makes that the level controller and the objectives are wired to; filled in as it builds.</summary>
internal sealed class HudParts
{
    public SceneObject DriveCanvas = null!;
    public SceneObject Map = null!;
    public SceneObject TimerBg = null!;
    public TextMesh Timer = null!;

    /// <summary>Under the timer: the arrow and distance to the drive's goal; told the driving camera by the wiring.</summary>
    public GoalPointer GoalPointer = null!;

    /// <summary>Under the goal arrow: where to go at a hand-over, and the hopper's pour as it runs.</summary>
    public HudToast Toast = null!;
    public SceneObject Pause = null!;

    /// <summary>The canvas that holds every machine stage's controls.</summary>
    public SceneObject StageCanvas = null!;

    /// <summary>The control groups of the machine stages, switched with their stage.</summary>
    public SceneObject ExcavatorButtons = null!;
    public SceneObject ExcavatorPanel = null!;
    public SceneObject MachinePanels = null!;
    public SceneObject TowerCraneControls = null!;
    public SceneObject LoaderControls = null!;
    public SceneObject SlewPanel = null!;

    /// <summary>The crane panel of the wall levels and its two hold buttons.</summary>
    public SceneObject BgCrane = null!;
    public SceneObject BallLeft = null!;
    public SceneObject BallRight = null!;
    public SceneObject LeverPanel = null!;

    /// <summary>The hopper's lever button, under "Lever Panel".</summary>
    public SceneObject Lever = null!;
    public SceneObject CraneTip = null!;

    /// <summary>The loader crane's control panel, shown in every level: it carries the crane's controls.</summary>
    public SceneObject LoaderPanel = null!;

    /// <summary>On the loader's canvas in levels 5 and 8: leaves the loader for the truck and the walls.</summary>
    public SceneObject DriveToWalls = null!;
    public SceneObject WallIntro = null!;
    public SceneObject CraneSound = null!;
    public SceneObject TimerSound = null!;

    /// <summary>Each machine job's count and hint, in its stage's controls.</summary>
    public JobProgress SandProgress = null!;
    public JobProgress SlabProgress = null!;
    public JobProgress LoadProgress = null!;
    public JobProgress WallProgress = null!;
    public SceneObject PickUpSound = null!;
}
