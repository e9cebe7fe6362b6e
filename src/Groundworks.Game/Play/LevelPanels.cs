using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Play;

/// <summary>What the level controller and the hazards share about the level being played and its end panels.</summary>
internal static class LevelPanels
{
    /// <summary>The level chosen to play, read at the moment of use.</summary>
    public static int ChosenLevel => Preferences.GetInt("levelConditions");

    /// <summary>A panel is on screen when its world height is exactly 0; parked panels rest elsewhere.</summary>
    public static bool OnScreen(SceneObject panel) => panel.Transform.Position.Y == 0f;

    /// <summary>Shows levels 1 to 8 on the panel's digit strip (frame = level − 1); other numbers leave it as it is.</summary>
    public static void ShowLevelNumber(SceneObject holder, int level)
    {
        if (level is < 1 or > 8) return;
        var sprite = holder.GetComponent<Sprite>();
        if (sprite is not null) sprite.Index = level - 1;
        else Log.Warning($"\"{holder.Name}\" has no sprite to show the level number on.");
    }

    /// <summary>Slides a lose panel, found by name, to local (0, 0) over half a second; <paramref name="callbackOn"/> hears "adhub".</summary>
    public static void SlideLosePanelIn(string panelName, SceneObject callbackOn)
    {
        var panel = SceneObject.Find(panelName);
        if (panel is null)
        {
            Log.Warning($"No panel named \"{panelName}\" to slide in.");
            return;
        }
        Tween.Move(panel, new TweenRequest
        {
            X = 0f, Y = 0f, Time = 0.5f, Easing = "easeInCirc", IsLocal = true,
            OnComplete = "adhub", OnCompleteTarget = callbackOn,
        });
    }

    /// <summary>Holds (kinematic) or releases the rigid body on the object, if it has one.</summary>
    public static void SetKinematic(SceneObject vehicle, bool kinematic)
    {
        var body = vehicle.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = kinematic;
    }
}
