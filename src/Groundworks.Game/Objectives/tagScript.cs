using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// In level 1, once the intro is confirmed, the five markers tag1 … tag5 grow into view,
/// stay a few seconds and shrink away: once per run of the app.
/// </summary>
public sealed class tagScript : Behaviour
{
    // Made with the scene, not when the markers first grow.
    protected override void Awake() =>
        grow = new TweenRequest { X = 1, Y = 1, Z = 1, Delay = 2, Time = 2, Easing = EasingNames.Linear, OnComplete = nameof(ScaleZero), OnCompleteTarget = Object };

    protected override void Update()
    {
        var gm = GameManager.Instance;
        // The markers line the depot's north-east road, in the level that drives it.
        if (LevelTable.Of(LevelPlay.ChosenLevel)?.DeliveryPoint != LevelTable.Level1Spot || !gm.tag || !gm.onetime) return;
        ScaleMarkers(grow);
        gm.onetime = false;
    }

    // Each marker's completion asks again; the identical asks are dropped, and being one request they cost nothing.
    static readonly TweenRequest Shrink = new() { X = 0, Y = 0, Z = 0, Delay = 4, Time = 2, Easing = EasingNames.Linear };
    TweenRequest grow = null!;

    public void ScaleZero() => ScaleMarkers(Shrink);

    static void ScaleMarkers(TweenRequest request)
    {
        var names = ObjectNames.TargetMarkers;
        for (int i = 0; i < names.Count; i++)
            if (SceneObject.Find(names[i]) is { } marker) Tween.Scale(marker, request);
    }
}
