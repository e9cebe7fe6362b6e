using Groundworks.Engine;
using Groundworks.Engine.Storage;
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
    protected override void Update()
    {
        var gm = GameManager.Instance;
        if (Preferences.GetInt(StoredKeys.LevelConditions) != 1 || !gm.tag || !gm.onetime) return;
        foreach (var name in ObjectNames.TargetMarkers)
        {
            var marker = SceneObject.Find(name);
            if (marker is null) continue;
            Tween.Scale(marker, new TweenRequest { X = 1, Y = 1, Z = 1, Delay = 2, Time = 2, Easing = EasingNames.Linear, OnComplete = nameof(ScaleZero), OnCompleteTarget = Object });
        }
        gm.onetime = false;
    }

    public void ScaleZero()
    {
        foreach (var name in ObjectNames.TargetMarkers)
        {
            var marker = SceneObject.Find(name);
            if (marker is null) continue;
            Tween.Scale(marker, new TweenRequest { X = 0, Y = 0, Z = 0, Delay = 4, Time = 2, Easing = EasingNames.Linear });
        }
    }
}
