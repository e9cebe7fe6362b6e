using System.Collections;
using System.Globalization;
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
    /// The win routine. Reports and the ad request come on every call; the jingle and the rate-us
    /// check only on the first call in a scene.
    /// </summary>
    public void LevelWin()
    {
        CraneSound.Object.SetActive(false);
        string level = LevelPanels.ChosenLevel.ToString(CultureInfo.InvariantCulture);
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelCompleted, " = " + level);
        AdsDelay();
        AnalyticsHub.EventReportAds(analyticsScenes.GamePlay, analyticsAdsEvents.Interstitial, "Level Completed");
        if (once) return;

        if (!GameManager.Instance.gameover) Sounds.Play(SoundsLocation.LevelComplete);
        if (RateUs.instance is { } prompt) prompt.CheckForRateUs();
        else Log.Warning("No rate-us prompt in this scene to offer.");
        once = true;
    }

    /// <summary>The fail routine: silence, the driving controls away, the report and the interstitial.</summary>
    public void LevelFail()
    {
        CraneSound.Object.SetActive(false);
        LevelWinPanel.Transform.LocalScale = Vector3.Zero;
        Sounds.Play(SoundsLocation.LevelFail);
        var canvas = DriveCanvas.GetComponent<Canvas>();
        if (canvas is not null) canvas.Enabled = false;
        PauseButton.SetActive(false);
        string level = LevelPanels.ChosenLevel.ToString(CultureInfo.InvariantCulture);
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
