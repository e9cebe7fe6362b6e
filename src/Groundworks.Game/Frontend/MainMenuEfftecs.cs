using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Engine.Tweening;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Services;

namespace Groundworks.Game.Frontend;

/// <summary>
/// The main menu: flies the title and buttons in, shows the privacy panel on the very first opening
/// (game time stands still and the ads wait until it is accepted), starts the ads, drops the exit dialog in on the back key, and
/// carries the menu buttons' operations. Objects are found by name at the moment of use.
/// </summary>
public sealed class MainMenuEfftecs : Behaviour
{
    public const string Title = "Title";
    public const string Play = "Play";
    public const string RateUs = "RateUs";
    public const string PolicyButton = "PolicyButton";
    public const string MoreGames = "MoreGames";
    public const string SettingButton = "SettingButton";
    public const string Dialog = "Dialog";

    /// <summary>The menu of the current scene; the settings panel shows the menu again through it.</summary>
    public static MainMenuEfftecs? instance;

    /// <summary>What hides while the policy or the settings panel is open.</summary>
    public List<SceneObject> MenuPanel = [];

    public SceneObject PolicyPanel = null!;

    /// <summary>The exit dialog is open: play stays in the menu.</summary>
    public bool btnPress;

    bool backTaken;

    // Where each entrance motion takes its object, and when (all easeOutBack, world coordinates).
    static readonly (string Name, TweenKind Kind, float? X, float? Y, float? Z, float Time, float Delay)[] Entrance =
    [
        (Title, TweenKind.Rotate, null, null, 0f, 1.5f, 0.5f),
        (Play, TweenKind.Move, 0f, -1.175f, null, 2f, 0.5f),
        (RateUs, TweenKind.Move, 2.35f, -2.3f, null, 2f, 2f),
        (PolicyButton, TweenKind.Move, 0f, -2.3f, null, 2f, 2f),
        (MoreGames, TweenKind.Move, -2.35f, -2.3f, null, 2f, 2f),
        (SettingButton, TweenKind.Move, 2.4f, -1.0f, null, 2f, 2f),
    ];

    static readonly (string Name, TweenKind Kind, float? X, float? Y, float? Z, float Time, float Delay)[] Leaving =
    [
        (RateUs, TweenKind.Move, -20f, -2f, null, 0.5f, 0.5f),
        (SettingButton, TweenKind.Move, -20f, -2f, null, 0.5f, 0.5f),
        (PolicyButton, TweenKind.Move, -20f, -2f, null, 0.5f, 0.5f),
        (MoreGames, TweenKind.Move, -20f, -2f, null, 0.5f, 0.5f),
        (Play, TweenKind.Move, -20f, -1.25f, null, 0.8f, 1f),
        (Title, TweenKind.Rotate, null, null, 30f, 0.9f, 0.5f),
    ];

    protected override void Start()
    {
        instance = this;
        App.KeepScreenAwake = true;
        // The sound manager outlives the menu: its settings panel's OK brings back the menu of the day.
        SoundsManager.SettingsClosed = () => instance?.SettingsClosed();
        if (Preferences.GetInt(StoredKeys.FirstTimeOpening, 1) == 1)
        {
            Log.Debug("First Time Opening");
            PolicyPanel.SetActive(true);
            SetMenu(false);
            GameTime.TimeScale = 0f;
            Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
        }
        else
        {
            Log.Debug("NOT First Time Opening");
            PolicyPanel.SetActive(false);
        }
        Issue(Entrance);
        // Over the first opening's privacy panel nothing is asked of the ad network: it starts once the
        // policy is accepted, and the banner (due a second of game time on) waits with it.
        if (!PolicyPanel.ActiveSelf) StartAds();
        Invoke(nameof(CustumDisplayBanner), 1f);
    }

    protected override void Update()
    {
        bool back = UiNavigationInput.IsHeld(UiAction.Back);
        if (!back) backTaken = false;
        if (PolicyPanel.ActiveSelf || SettingsOpen || !back || backTaken) return;
        btnPress = true;
        Issue(Leaving);
        // Held keys repeat these requests every frame; identical ones are dropped, so they run once.
        if (SceneObject.Find(Dialog) is { } dialog)
            Tween.Move(dialog, new TweenRequest { Y = 0f, Time = 1f, Easing = EasingNames.EaseOutCirc });
    }

    public void btnPlay()
    {
        if (!btnPress) SceneManager.LoadScene(SceneNames.Levels);
        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);
    }

    public void btnRateUs() => UrlOpener.Open(StoreLinks.AppPage(App.Identifier));

    public void btnFun() => UrlOpener.Open(StoreLinks.DeveloperPage);

    public void setting()
    {
        // Without a sound manager there is no panel, and hiding the menu would leave no way back.
        if (SoundsManager.instance is not { } sounds) return;
        sounds.SettingsPanel();
        buttonClick();
        SetMenu(false);
    }

    public void policy()
    {
        buttonClick();
        PolicyPanel.SetActive(true);
        SetMenu(false);
    }

    public void accept()
    {
        buttonClick();
        ClosePolicy();
    }

    /// <summary>Opens the policy's web page; the panel stays up, since reading it is not accepting it.</summary>
    public void visitweb()
    {
        buttonClick();
        UrlOpener.Open(StoreLinks.PrivacyPolicy);
    }

    public void btnYes()
    {
        App.Quit();
        AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.QuitedGame);
    }

    public void btnNo()
    {
        // The Escape that chose STAY (the dialog's back choice) does not drop the dialog in again.
        backTaken = true;
        btnPress = false;
        if (SceneObject.Find(Dialog) is { } dialog)
            Tween.Move(dialog, new TweenRequest { Y = 10f, Time = 1f, Easing = EasingNames.EaseOutCirc });
        Issue(Entrance);
    }

    public void buttonClick() => Sounds.Play(SoundsLocation.ButtonSound);

    public void CustumDisplayBanner() => MobAdsNetwork.instance?.showBanner();

    /// <summary>Shows or hides every entry of <see cref="MenuPanel"/>.</summary>
    public void SetMenu(bool shown)
    {
        foreach (var entry in MenuPanel) entry.SetActive(shown);
    }

    static bool SettingsOpen => SoundsManager.instance is { Settings.ActiveInHierarchy: true };

    void SettingsClosed()
    {
        // The Escape that closed the panel (its back choice) is not also a press on the menu.
        backTaken = true;
        SetMenu(true);
    }

    void ClosePolicy()
    {
        PolicyPanel.SetActive(false);
        GameTime.TimeScale = 1f;
        SetMenu(true);
        StartAds();
    }

    static void StartAds()
    {
        if (MobAdsNetwork.instance is { initialized: false } ads) ads.InitializeAds();
    }

    static void Issue((string Name, TweenKind Kind, float? X, float? Y, float? Z, float Time, float Delay)[] motions)
    {
        foreach (var (name, kind, x, y, z, time, delay) in motions)
        {
            if (SceneObject.Find(name) is not { } target) continue;
            var request = new TweenRequest { X = x, Y = y, Z = z, Time = time, Delay = delay, Easing = EasingNames.EaseOutBack };
            if (kind == TweenKind.Rotate) Tween.Rotate(target, request);
            else Tween.Move(target, request);
        }
    }
}
