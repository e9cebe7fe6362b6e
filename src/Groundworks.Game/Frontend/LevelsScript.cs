using System.Collections;
using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Frontend;

/// <summary>
/// The level list: one card of eight at a time, browsed left and right, locks on the levels not yet
/// reached, and the start of the shown level behind a four-second loading screen with an interstitial
/// moment, storing the chosen level as the game-play scene begins to load.
/// </summary>
public sealed class LevelsScript : Behaviour
{
    /// <summary>One card a level of the table.</summary>
    int CardCount => Levels.Count;

    public List<SceneObject> Levels = [];
    public List<SceneObject> locks = [];
    public SceneObject left = null!;
    public SceneObject right = null!;
    public SceneObject play = null!;
    public SceneObject watch = null!;
    public SceneObject backle = null!;
    public SceneObject loadingbg = null!;
    public SceneObject LoadingAdText = null!;
    public SceneObject LoadingText = null!;

    /// <summary>The shown card's index; the shown level is one more.</summary>
    public int rightCounter;
    /// <summary>
    /// While true, leftBtnFunc takes no step; reaching index 0 by a left step sets it and a right
    /// step clears it.
    /// </summary>
    public bool btnLCheck;
    public bool btnRCheck;

    protected override void Start()
    {
        backle.SetActive(true);
        if (Preferences.GetInt(StoredKeys.Level) == 0) Preferences.SetInt(StoredKeys.Level, 1);
        if (Preferences.GetInt(StoredKeys.LevelConditions) == 0) Preferences.SetInt(StoredKeys.LevelConditions, 1);
        int chosen = Preferences.GetInt(StoredKeys.LevelConditions);
        if (chosen >= 1 && chosen <= CardCount)
        {
            rightCounter = chosen - 1;
            Log.Debug("first" + rightCounter.ToString(CultureInfo.InvariantCulture));
            Levels[rightCounter].SetActive(true);
            if (chosen >= 2) Levels[rightCounter - 1].SetActive(false);
            if (chosen == CardCount)
            {
                right.SetActive(false);
                btnRCheck = true;
                Log.Debug("third");
            }
            else if (chosen == 1)
            {
                left.SetActive(false);
                Log.Debug("sec");
            }
        }
        Log.Debug(Preferences.GetInt(StoredKeys.Level).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < Preferences.GetInt(StoredKeys.Level) && i < locks.Count; i++) locks[i].SetActive(false);
        // A list opened on a level not reached yet (a level started from the command line) shows its lock, not a PLAY that does nothing.
        showOkBtn();
    }

    public void leftBtnFunc()
    {
        ButtonClick();
        if (rightCounter > 0 && !btnLCheck)
        {
            rightCounter--;
            Levels[rightCounter].SetActive(true);
            Levels[rightCounter + 1].SetActive(false);
            if (rightCounter == 0)
            {
                left.SetActive(false);
                btnLCheck = true;
            }
            if (rightCounter <= CardCount - 2)
            {
                right.SetActive(true);
                btnRCheck = false;
            }
        }
        showOkBtn();
    }

    public void rightBtnFunc()
    {
        ButtonClick();
        if (rightCounter < CardCount - 1 && !btnRCheck)
        {
            rightCounter++;
            Levels[rightCounter].SetActive(true);
            Levels[rightCounter - 1].SetActive(false);
            // A step from index 6 lands on 7, the last card, so the right arrow goes.
            if (rightCounter == CardCount - 1)
            {
                right.SetActive(false);
                btnRCheck = true;
            }
            if (rightCounter >= 1)
            {
                left.SetActive(true);
                btnLCheck = false;
            }
        }
        showOkBtn();
    }

    public void showOkBtn()
    {
        play.SetActive(rightCounter < Preferences.GetInt(StoredKeys.Level));
        watch.SetActive(KeptRunWatch.HasRun(rightCounter + 1));
    }

    /// <summary>The shown level's kept run, played back once this frame is over.</summary>
    public void btnWatch()
    {
        ButtonClick();
        if (KeptRunWatch.HasRun(rightCounter + 1)) KeptRunWatch.Ask(rightCounter + 1);
    }

    public void btnLevel()
    {
        ButtonClick();
        if (rightCounter >= Preferences.GetInt(StoredKeys.Level)) return;
        play.SetActive(false);
        watch.SetActive(false);
        left.SetActive(false);
        right.SetActive(false);
        loadingbg.SetActive(true);
        bool online = App.IsNetworkReachable;
        LoadingAdText.SetActive(online);
        LoadingText.SetActive(!online);
        StartTask(LoadingDelay());
        AnalyticsHub.EventReport(analyticsScenes.LevelsSelection, analyticsGameEvents.LevelsSelected, "Selected Level = " + (rightCounter + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void wait()
    {
        Preferences.SetInt(StoredKeys.LevelConditions, rightCounter + 1);
        SceneManager.LoadSceneAsync(SceneNames.GamePlay);
    }

    public void back()
    {
        ButtonClick();
        SceneManager.LoadScene(SceneNames.MainMenuIndex);
    }

    public void ButtonClick() => Sounds.Play(SoundsLocation.ButtonSound);

    IEnumerator LoadingDelay()
    {
        yield return Wait.Seconds(2f);
        if (Ads.ManagerExists)
        {
            Ads.ShowInterstitial();
            AnalyticsHub.EventReportAds(analyticsScenes.LevelsSelection, analyticsAdsEvents.Interstitial, "Loading");
        }
        // Runs with or without an interstitial, so the load is requested after both waits either
        // way.
        yield return Wait.Seconds(2f);
        SceneManager.LoadSceneAsync(SceneNames.GamePlay);
        Preferences.SetInt(StoredKeys.LevelConditions, rightCounter + 1);
    }
}
