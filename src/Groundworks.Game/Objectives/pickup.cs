using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The tower crane's hook meeting a slab in levels 3 and 4: the slab leaves where it lay, hangs
/// from the hook, and the arrow of its place lights up. Slabs are tagged "child", "child1" and
/// "child2"; nothing is carried, only shown and hidden, and the scene keeps the order of the job.
/// </summary>
public sealed class pickup : Behaviour
{
    /// <summary>Slab pieces: slots 0 to 6 for level 3, 7 to 12 for level 4; slot 1 hangs from the hook.</summary>
    public List<SceneObject> slabe = new();

    /// <summary>The places' guidance arrows: 0 to 2 for level 3, 3 to 5 for level 4.</summary>
    public List<SceneObject> arrow = new();

    public AudioSource PickUpSound = null!;

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.Instance;
        if (!gm.win && !gm.gameover)
        {
            PickUpSound.Play();
            Log.Debug("Pickup sound");
        }

        // Each crane site's slabs are the level's that hands over to its crane.
        switch ((LevelTable.Of(LevelPlay.ChosenLevel)?.Arrival, other.Object.Tag))
        {
            case (DeliveryArrival.TowerCraneA, Tags.Slab1):
                Show(arrow[0]); Hide(slabe[0]); Show(slabe[1]); Hide(slabe[2]);
                break;
            case (DeliveryArrival.TowerCraneA, Tags.Slab2):
                Hide(slabe[3]); Show(arrow[1]); Show(slabe[1]); Hide(slabe[4]);
                break;
            case (DeliveryArrival.TowerCraneA, Tags.Slab3):
                Show(arrow[2]); Hide(slabe[5]); Hide(slabe[6]); Show(slabe[1]);
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Slab1):
                Show(arrow[3]); Hide(slabe[7]); Show(slabe[1]); Hide(slabe[8]);
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Slab2):
                Hide(slabe[9]); Show(arrow[4]); Show(slabe[1]); Hide(slabe[10]);
                break;
            case (DeliveryArrival.TowerCraneB, Tags.Slab3):
                Show(arrow[5]); Hide(slabe[11]); Hide(slabe[12]); Show(slabe[1]);
                break;
            default:
                return;
        }
        progress?.Carrying();
    }

    static void Show(SceneObject o) => o.SetActive(true);

    static void Hide(SceneObject o) => o.SetActive(false);
}
