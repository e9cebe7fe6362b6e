using Groundworks.Engine;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// Rides with the excavator's bucket and recognises a scoop: the bucket stays in the pile's zone
/// ("pick") while the bucket-curl press has armed the pick-up. A scoop shows the sand in the bucket
/// and blocks further scoops until a tip.
/// </summary>
public sealed class sandpick : Behaviour
{
    /// <summary>A scoop has been taken and not yet tipped; one flag for the whole run.</summary>
    public static bool once;

    /// <summary>The sand shown in the bucket.</summary>
    public SceneObject box = null!;

    /// <summary>The job's count and hint on the HUD; told of each step.</summary>
    public JobProgress? progress;

    protected override void Start() => once = false;

    protected override void OnTriggerStay(Collider other)
    {
        var shared = GameManager.Instance;
        if (other.Object.Tag != Tags.SandPile || !shared.handup || once) return;
        once = true;
        sanddrop.once = false;
        shared.handup = false;
        box.SetActive(true);
        progress?.Carrying();
    }
}
