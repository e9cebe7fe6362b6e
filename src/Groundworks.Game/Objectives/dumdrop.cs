using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Machines;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The loader crane's hook reaching one of the eight places in the dumper in levels 5 and 8: the
/// hook's load goes, the load shows set in the dumper and the place's arrow goes. The eighth place
/// ends the loading: the crane's panel goes and the crane stops at once, the dumper shows full 1.5 s
/// later, and half a second after that the level ends (on the game-complete panel in level 8).
/// </summary>
public sealed class dumdrop : Behaviour
{
    /// <summary>The same guidance arrows as the pick's list, in the same slots.</summary>
    public List<SceneObject> arrow = new();

    /// <summary>Slots 0 and 17 hang from the hook; the others are the loads set in the dumper and the yard's next loads (see the scene contract).</summary>
    public List<SceneObject> slable = new();

    /// <summary>Shown when the dumper is full.</summary>
    public SceneObject complet = null!;

    /// <summary>Hidden when the dumper is full.</summary>
    public SceneObject com = null!;

    /// <summary>The loader crane's control panel; it carries the crane's controls.</summary>
    public SceneObject control = null!;

    /// <summary>Slot 0 carries the level-number sprite of the end panel.</summary>
    public List<SceneObject> level = new();

    /// <summary>The end panel has arrived once (see <see cref="ad"/>).</summary>
    public bool check;

    /// <summary>The loader crane's control canvas.</summary>
    public SceneObject SecondCraneCanvas = null!;

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (LevelTable.Of(LevelPlay.ChosenLevel) is not { LoaderJob: true }) return;
        switch (other.Object.Tag)
        {
            case Tags.Place1:
                Hide(arrow[0]); Hide(slable[0]); Show(slable[1]); Show(slable[2]);
                break;
            case Tags.Place2:
                Hide(arrow[1]); Show(slable[3]); Show(slable[4]); Hide(slable[5]); Hide(slable[0]);
                break;
            case Tags.Place3:
                Hide(arrow[2]); Show(slable[6]); Show(slable[7]); Hide(slable[0]);
                break;
            case Tags.Place4:
                Hide(arrow[3]); Hide(slable[0]); Show(slable[8]); Show(slable[9]);
                break;
            case Tags.Place5:
                Hide(arrow[4]); Show(slable[10]); Show(slable[11]); Hide(slable[12]); Hide(slable[0]);
                break;
            case Tags.Place6:
                Hide(arrow[5]); Show(slable[13]); Show(slable[14]); Hide(slable[15]); Hide(slable[0]);
                break;
            case Tags.Place7:
                Hide(arrow[6]); Show(slable[16]); Hide(slable[17]); Show(slable[18]);
                break;
            case Tags.Place8:
                Hide(arrow[7]); Show(slable[19]); Hide(slable[17]);
                EndOfLoading();
                break;
            default:
                return;
        }
        progress?.Done(Tags.PlaceNumber(other.Object.Tag));
    }

    /// <summary>The eighth load is in: the panel jumps away and the crane stops where it is.</summary>
    void EndOfLoading()
    {
        Tween.Move(control, new TweenRequest { X = 0f, Y = 10f, Time = 0f, Easing = EasingNames.EaseInCirc, IsLocal = true });
        SecondCraneCanvas.SetActive(false);
        var crane = control.GetComponent<loadercrane>();
        crane?.stop();
        crane?.stop1();
        Invoke(nameof(wait), 1.5f);
    }

    /// <summary>The dumper shows full.</summary>
    public void wait()
    {
        complet.SetActive(true);
        com.SetActive(false);
        Invoke(nameof(wait1), 0.5f);
    }

    /// <summary>The level ends won, unless the level was already decided.</summary>
    public void wait1()
    {
        if (GameManager.Instance.ObjectiveBlocked) return;
        LevelEnd.Win(level[0], Object, nameof(ad), LevelTable.EndPanel(LevelPlay.ChosenLevel));
    }

    /// <summary>Unlocks the next level (the same step every finished job takes).</summary>
    public void NextLevel() => LevelProgress.NextLevel();

    /// <summary>The end panel has arrived: noted once in the log.</summary>
    public void ad()
    {
        if (check) return;
        check = true;
        Log.Debug("ok2");
    }

    static void Show(SceneObject o) => o.SetActive(true);

    static void Hide(SceneObject o) => o.SetActive(false);
}
