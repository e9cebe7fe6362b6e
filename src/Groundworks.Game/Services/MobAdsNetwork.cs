using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Services;

/// <summary>
/// The one ads service: starts the ad network with the player's consent, keeps a banner, an
/// interstitial (drawn in turn from <see cref="InterstitialIds"/>) and a rewarded ad loading, shows
/// them when asked, and logs every notification. Lives for the whole run; a second copy destroys itself.
/// The consent panel stores "ConsentSet" and then calls <see cref="InitializeAds"/>.
/// It also keeps the play time a new player's ad grace is counted in, over runs (<see cref="StoredKeys.PlayedSeconds"/>).
/// </summary>
public sealed class MobAdsNetwork : Behaviour
{
    public static MobAdsNetwork? instance;
    public static BannerView? bannerView;
    public static InterstitialAd? interstitial;
    public static RewardedAd? rewardedAd;

    public string BannerID = "";
    public string RewardedVideoId = "";
    public List<string> InterstitialIds = new();
    public string PackageName = "";
    public bool bannerUsed = true;
    public bool intersitialUsed = true;
    public bool rewardedAdUsed = true;

    public bool initialized;
    /// <summary>
    /// Index in InterstitialIds of the unit in turn. LoadInterstitial(int) leaves it alone; only
    /// the overload without arguments and InitializationComplete move it.
    /// </summary>
    public int interstitialCounter = -1;
    public Action? successAction;
    public Action? failAction;

    static bool startLogged;

    float storedPlay;

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        SceneObject.DontDestroyOnLoad(Object);
        instance = this;
        bannerView = null;
        interstitial = null;
        rewardedAd = null;
        startLogged = false;
        Ads.Interstitial = ShowInterstitial;
        float stored = Preferences.GetFloat(StoredKeys.PlayedSeconds);
        storedPlay = float.IsFinite(stored) && stored > 0f ? stored : 0f;
        AdNetwork.Pacing.PlayedBefore = storedPlay;
        SceneManager.SceneUnloading += OnSceneLeft;
    }

    /// <summary>
    /// Stores the play time until the grace is spent, after which nothing more is written. It is stored as
    /// a scene is left and as the game closes, never in steady play, where a write would allocate in a frame;
    /// a game killed outright costs a new player the grace of that scene's play at most.
    /// </summary>
    public void StorePlayTime()
    {
        var pacing = AdNetwork.Pacing;
        if (storedPlay >= pacing.GraceSeconds) return;
        storedPlay = (float)pacing.Played;
        Preferences.SetFloat(StoredKeys.PlayedSeconds, storedPlay);
    }

    void OnSceneLeft(Scene left) => StorePlayTime();

    protected override void Start()
    {
        // The instance check keeps a rejected copy quiet should its Start still run.
        if (instance != this || startLogged) return;
        startLogged = true;
        if (string.IsNullOrEmpty(PackageName)) Log.Error("Enter a valid package name in inspector view!");
        else Log.Debug("Package Name IS :" + PackageName);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        SceneManager.SceneUnloading -= OnSceneLeft;
        instance = null;
        Ads.Interstitial = null;
    }

    /// <summary>
    /// A missing key or any stored value other than 1 counts as no consent.
    /// </summary>
    static bool Consent => Preferences.HasKey(StoredKeys.ConsentSet) && Preferences.GetInt(StoredKeys.ConsentSet) == 1;

    public void InitializeAds()
    {
        // The flag turns true only in the callback, not here. Consent is read at this moment, so
        // the choice must be stored before the call.
        if (initialized) return;
        AdNetwork.MediationConsent = Consent;
        AdNetwork.Initialize(InitializationComplete);
    }

    void InitializationComplete()
    {
        // A repeated callback must not load everything twice, and one arriving after destruction
        // must load nothing.
        if (initialized || IsDestroyed) return;
        initialized = true;
        if (intersitialUsed) LoadInterstitial(0);
        if (bannerUsed) LoadBanner();
        if (rewardedAdUsed) CreateAndLoadRewardedAd();
        // Unit 0 was requested directly, so the counter is set to match and the next advance goes
        // to unit 1.
        interstitialCounter = 0;
        AdNetwork.PauseAppOnBackground = true;
    }

    static AdRequest NewRequest()
    {
        var request = new AdRequest().AddKeyword("game");
        // The default of -1 treats an unanswered question like a refusal: both add the extra. The
        // choice is read for each request, so a change applies from the next load.
        if (Preferences.GetInt(StoredKeys.ConsentSet, -1) != 1) request.AddExtra("npa", "1");
        return request;
    }

    // The banner.

    void LoadBanner()
    {
        // The old banner is released before its only reference here is overwritten.
        bannerView?.Destroy();
        bannerView = new BannerView(BannerID);
        bannerView.OnAdLoaded += () => Log.Debug("HandleAdLoaded event received");
        bannerView.OnAdFailedToLoad += message => Log.Debug("HandleFailedToReceiveAd event received with message: " + message);
        bannerView.OnAdOpening += () => Log.Debug("HandleAdOpened event received");
        bannerView.OnAdClosed += () => Log.Debug("HandleAdClosed event received");
        bannerView.OnAdLeavingApplication += () => Log.Debug("HandleAdLeftApplication event received");
        bannerView.LoadAd(NewRequest());
    }

    public void showBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    // Interstitials, in turn over the list of ad units.

    public void LoadInterstitial(int id)
    {
        // An id past the end falls back to the next unit in turn; with three units, id 3 does so.
        // The id must not be negative.
        if (id >= InterstitialIds.Count)
        {
            LoadInterstitial();
            return;
        }
        interstitial?.Destroy();
        interstitial = new InterstitialAd(InterstitialIds[id]);
        interstitial.OnAdLoaded += HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening += HandleInterstitialOpened;
        interstitial.OnAdClosed += HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication += HandleInterstitialLeftApplication;
        interstitial.LoadAd(NewRequest());
    }

    /// <summary>Moves to the next ad unit of the list (back to the first after the last).</summary>
    public void LoadInterstitial()
    {
        // Without this check an empty list would make the two overloads call each other endlessly,
        // since index 0 is already past the end.
        if (InterstitialIds.Count == 0) return;
        interstitialCounter++;
        if (interstitialCounter < InterstitialIds.Count) LoadInterstitial(interstitialCounter);
        else
        {
            // With three units the counter runs 0, 1, 2; the next step makes it 3, which wraps to
            // 0.
            interstitialCounter = 0;
            LoadInterstitial(0);
        }
    }

    public void ShowInterstitial()
    {
        // Does nothing when no ad is ready; the failed and closed handlers do the reloading.
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
    }

    void HandleInterstitialLoaded() => Log.Debug("HandleInterstitialLoaded event received");

    void HandleInterstitialFailedToLoad(string message)
    {
        Log.Debug("HandleInterstitialFailedToLoad event received with message: " + message);
        UnsubscribeInterstitial();
        LoadInterstitial();
    }

    void HandleInterstitialOpened() => Log.Debug("HandleInterstitialOpened event received");

    void HandleInterstitialClosed()
    {
        Log.Debug("HandleInterstitialClosed event received");
        UnsubscribeInterstitial();
        LoadInterstitial();
    }

    void HandleInterstitialLeftApplication() => Log.Debug("HandleInterstitialLeftApplication event received");

    /// <summary>
    /// Acts on whichever ad the field holds now, so handlers call it before loading a new one;
    /// afterwards the old ad can no longer trigger another load.
    /// </summary>
    void UnsubscribeInterstitial()
    {
        if (interstitial is null) return;
        interstitial.OnAdLoaded -= HandleInterstitialLoaded;
        interstitial.OnAdFailedToLoad -= HandleInterstitialFailedToLoad;
        interstitial.OnAdOpening -= HandleInterstitialOpened;
        interstitial.OnAdClosed -= HandleInterstitialClosed;
        interstitial.OnAdLeavingApplication -= HandleInterstitialLeftApplication;
    }

    // The rewarded ad and its two callbacks.

    void CreateAndLoadRewardedAd()
    {
        rewardedAd = new RewardedAd(RewardedVideoId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd(NewRequest());
    }

    void RemoveRewardedNotifications()
    {
        if (rewardedAd is null) return;
        rewardedAd.OnAdLoaded -= HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad -= HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening -= HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow -= HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward -= HandleUserEarnedReward;
        rewardedAd.OnAdClosed -= HandleRewardedAdClosed;
    }

    /// <summary>
    /// Keeps the two callbacks; with a rewarded ad ready, opens <paramref name="permissionPopup"/>;
    /// otherwise asks for a new one (when online), opens <paramref name="CheckInternet"/> and calls <paramref name="Fail"/>.
    /// </summary>
    public void ShowRewardedAd(Action? Success, Action? Fail, SceneObject? CheckInternet, SceneObject? permissionPopup)
    {
        // Stored first because the ad's handlers run them later; they stay until the next request
        // replaces them.
        successAction = Success;
        failAction = Fail;
        // Neither callback runs here: the outcome is known only after ShowRewardedVideo has played
        // the ad.
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            permissionPopup?.SetActive(true);
            return;
        }
        // The new ad serves a later request; this one still ends in Fail below.
        if (App.IsNetworkReachable && initialized && rewardedAdUsed) CreateAndLoadRewardedAd();
        CheckInternet?.SetActive(true);
        failAction?.Invoke();
        if (rewardedAd is not null && !rewardedAd.IsLoaded()) Log.Debug("Rewarded ad is not ready yet");
    }

    public void ShowRewardedVideo()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    void HandleRewardedAdLoaded() => Log.Debug("RewardedAdLoaded event received");

    void HandleRewardedAdFailedToLoad(string message)
    {
        // No callback runs on a failed load, as loading also happens when no player is waiting for
        // a reward.
        RemoveRewardedNotifications();
        CreateAndLoadRewardedAd();
        Log.Debug("RewardedAdFailedToLoad event received with message: " + message);
    }

    void HandleRewardedAdOpening() => Log.Debug("RewardedAdOpening event received");

    void HandleRewardedAdFailedToShow(string message)
    {
        RemoveRewardedNotifications();
        // A failed show ends the player's request, so Fail runs here before the replacement is
        // loaded.
        failAction?.Invoke();
        CreateAndLoadRewardedAd();
        Log.Debug("RewardedAdFailedToShow event received with message: " + message);
    }

    /// <summary>
    /// Success depends on this notification alone, not on the ad closing.
    /// </summary>
    void HandleUserEarnedReward() => successAction?.Invoke();

    /// <summary>
    /// Only prepares the next ad; closing without a reward runs neither callback.
    /// </summary>
    void HandleRewardedAdClosed()
    {
        RemoveRewardedNotifications();
        CreateAndLoadRewardedAd();
        Log.Debug("RewardedAdClosed event received");
    }

    /// <summary>The app's page in the store, for rating.</summary>
    public void RateUs() => UrlOpener.Open("market://details?id=" + PackageName);
}
