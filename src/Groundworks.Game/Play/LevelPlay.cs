using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// What the level controller, the hazards and the objectives share: the chosen level, the controller
/// and other scene objects looked up by name, the end panels, holding a vehicle.
/// </summary>
public static class LevelPlay
{
    /// <summary>The level controller, where the scene keeps it: on "TimerBg", looked up at the moment of use.</summary>
    public static GamePlayScript Controller =>
        SceneObject.Find(ObjectNames.TimerBg)?.GetComponent<GamePlayScript>()
        ?? throw new InvalidOperationException("The scene has no level controller on \"TimerBg\".");

    /// <summary>The level chosen to play, read at the moment of use.</summary>
    public static int ChosenLevel => Preferences.GetInt(StoredKeys.LevelConditions);

    /// <summary>The chosen level in decimal, as reports and log lines write it.</summary>
    public static string ChosenLevelText => ChosenLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scene object of that name, or null after saying in the log that the scene lacks it.</summary>
    public static SceneObject? Named(string name)
    {
        var found = SceneObject.Find(name);
        if (found is null) Log.Warning($"The scene has no \"{name}\".");
        return found;
    }

    /// <summary>A panel is on screen when its world height is exactly 0; parked panels rest elsewhere.</summary>
    public static bool OnScreen(SceneObject panel) => panel.Transform.Position.Y == 0f;

    /// <summary>Shows a level of the table on the panel's digit strip (frame = level − 1); other numbers leave it as it is.</summary>
    public static void ShowLevelNumber(SceneObject holder, int level)
    {
        if (LevelTable.Of(level) is null) return;
        var sprite = holder.GetComponent<Sprite>();
        if (sprite is not null) sprite.Index = level - 1;
        else Log.Warning($"\"{holder.Name}\" has no sprite to show the level number on.");
    }

    /// <summary>
    /// Slides a lose panel, found by name, to local (0, 0) over half a second; <paramref name="callbackOn"/>
    /// hears "adhub" (the level controller and the hazard check each have one).
    /// </summary>
    public static void SlideLosePanelIn(string panelName, SceneObject callbackOn) => SlideIn(panelName, 0.5f, callbackOn, nameof(GamePlayScript.adhub));

    /// <summary>
    /// Slides a win panel, found by name, in as <see cref="SlideIn"/> does, after the level controller
    /// has recorded the run and written its time and stars on it: the one moment every won level ends in.
    /// </summary>
    public static void SlideWinPanelIn(string panelName, float seconds, SceneObject callbackOn, string callback)
    {
        Controller.RecordRun(panelName);
        SlideIn(panelName, seconds, callbackOn, callback);
    }

    /// <summary>Slides an end panel, found by name, to local (0, 0), on screen; <paramref name="callbackOn"/> hears <paramref name="callback"/> when it arrives.</summary>
    public static void SlideIn(string panelName, float seconds, SceneObject callbackOn, string callback)
    {
        var panel = Named(panelName);
        if (panel is null) return;
        Tween.Move(panel, new TweenRequest
        {
            X = 0f,
            Y = 0f,
            Time = seconds,
            Easing = EasingNames.EaseInCirc,
            IsLocal = true,
            OnComplete = callback,
            OnCompleteTarget = callbackOn,
        });
    }

    /// <summary>Fades (0) or shows (1) the images of the pedals and the steering wheel, looked up by name.</summary>
    public static void SetDrivingControlsAlpha(float alpha)
    {
        foreach (var name in ObjectNames.DrivingControls)
        {
            var image = SceneObject.Find(name)?.GetComponent<Image>();
            if (image is not null) image.Color = Color.White.WithAlpha(alpha);
        }
    }

    /// <summary>Holds (kinematic) or releases the rigid body on the object, if it has one.</summary>
    public static void SetKinematic(SceneObject vehicle, bool kinematic)
    {
        var body = vehicle.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = kinematic;
    }
}
