using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The loader crane's hook meeting one of the eight loads in levels 5 and 8: the load leaves the
/// yard, a load hangs from the hook and the arrow of its place in the dumper lights up. Nothing is
/// counted; the scene keeps the order by showing each load's trigger only after the previous drop.
/// </summary>
public sealed class dumpick : Behaviour
{
    /// <summary>Slots 1 and 11 hang from the hook (loads 1 to 6, and 7 and 8); the others are the loads in the yard; 10 is unused.</summary>
    public List<SceneObject?> slable = new();

    /// <summary>The guidance arrows of the eight places, first to eighth.</summary>
    public List<SceneObject> arrow = new();

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    protected override void OnTriggerEnter(Collider other)
    {
        if (LevelTable.Of(LevelPlay.ChosenLevel) is not { LoaderJob: true }) return;
        switch (other.Object.Tag)
        {
            case Tags.Slab1:
                Show(arrow[0]); Hide(slable[0]); Show(slable[1]);
                break;
            case Tags.Slab2:
                Show(arrow[1]); Show(slable[1]); Hide(slable[2]); Hide(slable[3]);
                break;
            case Tags.Slab3:
                Show(arrow[2]); Show(slable[1]); Hide(slable[4]); Hide(slable[5]);
                break;
            case Tags.Load4:
                Show(arrow[3]); Hide(slable[6]); Show(slable[1]);
                break;
            case Tags.Load5:
                Show(arrow[4]); Show(slable[1]); Hide(slable[7]); Hide(slable[8]);
                break;
            case Tags.Load6:
                Show(arrow[5]); Show(slable[1]); Hide(slable[9]);
                break;
            case Tags.Load7:
                Show(arrow[6]); Show(slable[11]); Hide(slable[12]);
                break;
            case Tags.Load8:
                Show(arrow[7]); Show(slable[11]); Hide(slable[13]);
                break;
            default:
                return;
        }
        progress?.Carrying();
    }

    static void Show(SceneObject? o) => o?.SetActive(true);

    static void Hide(SceneObject? o) => o?.SetActive(false);
}
