using System.Collections;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

// What happens when a level is won or lost: reports, the interstitial, the outcome sound.
public sealed partial class GamePlayScript
{
    /// <summary>
    /// The win routine, run by <see cref="LevelEnd.Win"/> and nowhere else, once a scene: the crane's
    /// sound off, the completion and the interstitial reported, the ad asked for, the jingle (unless the
    /// level was lost meanwhile) and the rate-us check.
    /// </summary>
    public void LevelWin()
    {
        if (once) return;
        once = true;
        CraneSound.Object.SetActive(false);
        string level = LevelPlay.ChosenLevelText;
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelCompleted, " = " + level);
        AdsDelay();
        AnalyticsHub.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.Interstitial, "Level Completed");
        if (!GameManager.Instance.gameover) Sounds.Play(SoundsLocation.LevelComplete);
        if (RateUs.instance is { } prompt) prompt.CheckForRateUs();
        else Log.Warning("No rate-us prompt in this scene to offer.");
    }

    /// <summary>The level is won: the win routine has run in this scene.</summary>
    public bool Won => once;

    /// <summary>The fail routine: silence, the driving controls away, the report and the interstitial.</summary>
    public void LevelFail()
    {
        CraneSound.Object.SetActive(false);
        LevelWinPanel.Transform.LocalScale = Vector3.Zero;
        Sounds.Play(SoundsLocation.LevelFail);
        var canvas = DriveCanvas.GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
        PauseButton.SetActive(false);
        string level = LevelPlay.ChosenLevelText;
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelFailed, "Level Failed = " + level);
        Log.Debug("Level Fail " + level);
        AdsDelay();
        AnalyticsHub.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.Interstitial, "Level Failed");
    }

    /// <summary>Asks for an interstitial half a second of game time from now, once the end panel is on its way.</summary>
    public void AdsDelay() => StartTask(InterstitialSoon());

    IEnumerator InterstitialSoon()
    {
        Log.Debug("Interstitial in 0.5 s");
        yield return Wait.Seconds(0.5f);
        Ads.ShowInterstitial();
    }

    /// <summary>Completion callback of the lose panels' slide.</summary>
    public void adhub() => Log.Debug("adhub");
}
