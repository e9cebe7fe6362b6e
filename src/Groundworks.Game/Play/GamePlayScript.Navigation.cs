using System.Collections;
using Groundworks.Engine;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

// The intro's OK and the buttons that leave the level: next, replay, menu, back to the levels, rate.
public sealed partial class GamePlayScript
{
    /// <summary>Closes the level's intro panel, starts the countdown and lets the truck go.</summary>
    public void btnOk()
    {
        onetime = false;
        int level = LevelPlay.ChosenLevel;
        if (LevelTable.Of(level) is { } row)
        {
            var intro = LevelPlay.Named(ObjectNames.Intro(level));
            if (intro is not null)
            {
                // A level that opens on a machine keeps the pedals away: nothing drives until a truck is taken.
                string next = row.Opening == LevelOpening.WallIntro ? nameof(CraneControllerWall)
                    : row.HudStage == HudStage.Driving ? nameof(ColorChangeToOne)
                    : nameof(TimerAndPauseIn);
                Tween.Move(intro, new TweenRequest
                {
                    X = 0f,
                    Y = 10f,
                    Time = 1f,
                    Easing = EasingNames.Linear,
                    IsLocal = true,
                    OnComplete = next,
                    OnCompleteTarget = Object,
                });
            }
        }
        LevelPlay.SetKinematic(Truck, false);
        GameManager.Instance.tag = true;
    }

    public void btnNextLevel()
    {
        ResetSharedFlags();
        Preferences.SetInt(StoredKeys.LevelConditions, LevelPlay.ChosenLevel + 1);
        SceneManager.LoadScene(SceneNames.LevelsIndex);
    }

    public void btnReplay()
    {
        Sounds.Play(SoundsLocation.Resume);
        Sounds.Play(SoundsLocation.GamePlayMusic);
        ResetSharedFlags();
        GameTime.TimeScale = 1f;
        SceneManager.LoadScene(SceneNames.GamePlay);
        string level = LevelPlay.ChosenLevelText;
        AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelRestarted, " = " + level);
        Log.Debug("Restart Level " + level);
    }

    /// <summary>Back to the main menu behind the loading overlay, which says whether an ad may come.</summary>
    public void btnMenu()
    {
        Sounds.Play(SoundsLocation.Resume);
        Sounds.Play(SoundsLocation.GamePlayMusic);
        ResetSharedFlags();
        GameTime.TimeScale = 1f;
        foreach (var vehicle in truck) vehicle.SetActive(false);
        Loading.SetActive(true);
        bool online = App.IsNetworkReachable;
        LoadingAdText.SetActive(online);
        LoadingText.SetActive(!online);
        LoadingDelay();
    }

    /// <summary>Two seconds, the interstitial, two more seconds, then the main menu.</summary>
    public void LoadingDelay() => StartTask(LoadMainMenuSlowly());

    IEnumerator LoadMainMenuSlowly()
    {
        yield return Wait.Seconds(2f);
        Ads.ShowInterstitial();
        yield return Wait.Seconds(2f);
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>Straight back to level selection; the shared flags stay as they are.</summary>
    public void ok1()
    {
        GameTime.TimeScale = 1f;
        SceneManager.LoadScene(SceneNames.LevelsIndex);
    }

    /// <summary>Opens this app's page in the store.</summary>
    public void rateus() => UrlOpener.Open(StoreLinks.AppPage(App.Identifier));

    public void ButtonClick() => Sounds.Play(SoundsLocation.ButtonSound);

    /// <summary>What Next, Replay and Menu clear before leaving; the intro flag and the marker's flag stay.</summary>
    static void ResetSharedFlags()
    {
        var shared = GameManager.Instance;
        shared.a = 0;
        shared.Stage = HudStage.Driving;
        shared.gameover = false;
        shared.time = false;
        shared.pause = false;
        shared.win = false;
    }
}
