using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

// The pause menu: freezing the level and bringing the current stage's controls back.
public sealed partial class GamePlayScript
{
    public void btnPause()
    {
        // The loading overlay is up: the level is being left, and its clock runs the wait to the menu.
        // A press that still lands (a button held as the overlay came over it) would stop that clock
        // under an overlay that covers the pause menu too, with nothing left to press.
        if (Loading.ActiveSelf) return;
        PausePanel.SetActive(true);
        MachineStops.StopAll();
        foreach (var vehicle in truck)
            if (vehicle.ActiveInHierarchy) LevelPlay.SetKinematic(vehicle, true);
        Sounds.Play(SoundsLocation.Pause);
        // On stage 1 the fade-out runs the outcome routine again when the level is already decided.
        hidecontrols();
        GameManager.Instance.pause = true;
        map.SetActive(false);
        SlidePauseMenu(0f);
        GameTime.TimeScale = 0f;
        if (Ads.ManagerExists)
        {
            Ads.ShowInterstitial();
            AnalyticsHub.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.Interstitial, "Pause");
        }
    }

    /// <summary>Closes the pause menu. The vehicles stay held until CarRun releases them.</summary>
    public void btnResume()
    {
        GameTime.TimeScale = 1f;
        Sounds.Play(SoundsLocation.Resume);
        Sounds.Play(SoundsLocation.GamePlayMusic);
        PausePanel.SetActive(false);
        GameManager.Instance.pause = false;
        var stage = GameManager.Instance.Stage;
        if (stage == HudStage.Driving)
        {
            map.SetActive(true);
            ColorChangeToOne();
        }
        else if (LevelParts.HasControls(stage))
        {
            // The minimap belongs to driving only.
            map.SetActive(false);
            Parts.ShowControlsOf(stage, true);
        }
        SlidePauseMenu(10f);
    }

    /// <summary>Lets go of the shown vehicles that pause (or the extra-time offer) held.</summary>
    public void CarRun()
    {
        foreach (var vehicle in truck)
            if (vehicle.ActiveInHierarchy) LevelPlay.SetKinematic(vehicle, false);
    }

    /// <summary>Gives the pause button its look back two seconds of game time from now.</summary>
    public void PauseDelay() => StartTask(PauseButtonBack());

    IEnumerator PauseButtonBack()
    {
        yield return Wait.Seconds(2f);
        var mesh = PauseButton.GetComponent<MeshRenderer>();
        if (mesh is not null) mesh.Enabled = true;
        var sprite = PauseButton.GetComponent<Sprite>();
        if (sprite is not null) sprite.Enabled = true;
    }

    /// <summary>
    /// Puts the menu in (0) or out (10). A zero-time motion whose first step has no time ends where it
    /// began, and the frame may have begun with time stopped (resuming; pausing as the extra-time offer
    /// closes): so the menu is parked there first, and ends there either way.
    /// </summary>
    static void SlidePauseMenu(float localY)
    {
        var menu = LevelPlay.Named(ObjectNames.PauseMenu);
        if (menu is null) return;
        menu.Transform.LocalPosition = menu.Transform.LocalPosition with { X = 0f, Y = localY };
        Tween.Move(menu, new TweenRequest { X = 0f, Y = localY, Time = 0f, Easing = EasingNames.EaseInCirc, IsLocal = true });
    }
}
