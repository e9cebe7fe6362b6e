using Groundworks.Engine;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Objectives;

/// <summary>The end-of-level panels as objectives bring them in: the level number on the panel, then a slide on screen.</summary>
public static class EndPanel
{
    /// <summary>Shows the level's number on the panel's digit strip: index = level − 1.</summary>
    public static void ShowLevelNumber(SceneObject holder, int spriteIndex)
    {
        var sprite = holder.GetComponent<Sprite>();
        if (sprite is not null) sprite.Index = spriteIndex;
    }

    /// <summary>Slides the named panel to local (0, 0), on screen, and calls back on <paramref name="callbackOn"/> when it arrives.</summary>
    public static void SlideIn(string panelName, float seconds, SceneObject callbackOn, string callback)
    {
        var panel = SceneObject.Find(panelName);
        if (panel is null)
        {
            Log.Warning($"No panel named \"{panelName}\" to slide in.");
            return;
        }
        Tween.Move(panel, new TweenRequest
        {
            X = 0, Y = 0, Time = seconds, IsLocal = true, Easing = "easeInCirc",
            OnComplete = callback, OnCompleteTarget = callbackOn,
        });
    }
}
