using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The tower crane's hook reaching a slab's place in levels 3 and 4: the slab shows set down,
/// the hanging slab and the place's arrow go, and the third place ("box3") completes the level.
/// Each place is judged by itself; the scene keeps the order by where the places' triggers live.
/// </summary>
public sealed class drop : Behaviour
{
    /// <summary>Slab pieces: slot 1 hangs from the hook; 0 and 2 to 6 serve level 3, 7 and 9 to 12 level 4; 8 is unused.</summary>
    public List<SceneObject?> slab = new();

    /// <summary>The same guidance arrows as the pickup's list, in the same slots.</summary>
    public List<SceneObject> arrow = new();

    /// <summary>Slot 0 carries the level-number sprite of the level-complete panel.</summary>
    public List<SceneObject> level = new();

    /// <summary>The level-complete panel has arrived once (see <see cref="ad1"/>).</summary>
    public bool check;

    /// <summary>Carries the audio source played on every drop.</summary>
    public SceneObject PickUpSound = null!;

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        PickUpSound.GetComponent<AudioSource>()?.Play();

        // Each crane site's places are the level's that hands over to its crane.
        switch ((LevelTable.Of(LevelPlay.ChosenLevel)?.Arrival, other.Object.Tag))
        {
            case (DeliveryArrival.TowerCraneA, Tags.Place1):
                Show(slab[0]); Hide(slab[1]); Hide(arrow[0]); Hide(slab[2]); Show(slab[3]);
                break;
            case (DeliveryArrival.TowerCraneA, Tags.Place2):
                Show(slab[4]); Hide(slab[1]); Hide(arrow[1]); Show(slab[5]);
                break;
            case (DeliveryArrival.TowerCraneA, Tags.Place3):
                Show(slab[6]); Hide(slab[1]); Hide(arrow[2]);
                CompleteLevel();
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Place1):
                Show(slab[7]); Hide(slab[1]); Hide(arrow[3]); Show(slab[9]);
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Place2):
                Show(slab[10]); Hide(slab[1]); Hide(arrow[4]); Show(slab[11]);
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Place3):
                Show(slab[12]); Hide(slab[1]); Hide(arrow[5]);
                CompleteLevel();
                break;
            default:
                return;
        }
        progress?.Done(Tags.PlaceNumber(other.Object.Tag));
    }

    /// <summary>
    /// The last slab is down and the level ends won.
    /// </summary>
    void CompleteLevel()
    {
        if (GameManager.Instance.ObjectiveBlocked) return;
        LevelEnd.Win(level[0], Object, nameof(ad1));
    }

    /// <summary>The level-complete panel has arrived: noted once in the log.</summary>
    public void ad1()
    {
        var site = LevelTable.Of(LevelPlay.ChosenLevel)?.Arrival;
        if ((!check && site == DeliveryArrival.TowerCraneB) || site == DeliveryArrival.TowerCraneA)
        {
            Log.Debug("ok1");
            check = true;
        }
    }

    static void Show(SceneObject? o) => o?.SetActive(true);

    static void Hide(SceneObject? o) => o?.SetActive(false);
}
