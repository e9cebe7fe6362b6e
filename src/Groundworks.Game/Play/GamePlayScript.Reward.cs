using Groundworks.Engine;
using Groundworks.Engine.Audio;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Vehicles;
using Groundworks.Game.Services;

namespace Groundworks.Game.Play;

// The offer of extra time in the last minute: a rewarded video for 180 more seconds.
public sealed partial class GamePlayScript
{
    public const float RewardSeconds = 180f;

    // Every vehicle the offer hid, not only the last (CurrentPlayer): on levels where more than one
    // qualifies, showing only the last would lose the one the player drives.
    readonly List<SceneObject> hiddenByOffer = new();

    /// <summary>The offer button: freezes the game, hides the driven vehicle, and asks the ads manager for the video.</summary>
    public void WatchVideo()
    {
        // Only for a level in play: taken as the level is won, it would stop the time the end panel's
        // way on runs on.
        if (!IsPlaying) return;
        PauseButton.SetActive(false);
        MachineStops.StopAll();
        foreach (var vehicle in truck)
        {
            if (!vehicle.ActiveInHierarchy || vehicle.GetComponent<CarController>() is null) continue;
            LevelPlay.SetKinematic(vehicle, true);
            CurrentPlayer = vehicle;
            hiddenByOffer.Add(vehicle);
            vehicle.SetActive(false);
        }
        MobAdsNetwork.instance?.ShowRewardedAd(RewardSuccessfull, RewardFailed, CheckInternet, PermissionForAd);
        PermissionForAd.SetActive(true);
        GameTime.TimeScale = 0f;
    }

    /// <summary>Yes on the offer: the video, or the no-connection panel when the device is offline.</summary>
    public void WatchVideo_yes()
    {
        if (!App.IsNetworkReachable)
        {
            CheckInternet.SetActive(true);
            PermissionForAd.SetActive(false);
            return;
        }
        MobAdsNetwork.instance?.ShowRewardedVideo();
    }

    /// <summary>No on the offer: the game back as it was.</summary>
    public void WatchVideo_No() => CloseOffer();

    /// <summary>The ads manager's success callback: the player watched the video to its end.</summary>
    public void RewardSuccessfull()
    {
        PermissionForAd.SetActive(false);
        AdReward();
        GameTime.TimeScale = 1f;
    }

    public void AdReward()
    {
        Count += RewardSeconds;
        extraTime += RewardSeconds;
        youAreRewarded.SetActive(true);
        WatchVideoBtn.SetActive(false);
    }

    /// <summary>The ads manager's fail callback: no video ready, or it would not show.</summary>
    public void RewardFailed()
    {
        CheckInternet.SetActive(true);
        GameTime.TimeScale = 0f;
    }

    /// <summary>
    /// OK on the no-connection panel. The offer under it closes too: without a video it has nothing
    /// left to offer, and the game it covers is running again. The button goes with it until the level is played again.
    /// </summary>
    public void Ok_CheckInternet()
    {
        offerWithdrawn = true;
        CloseOffer();
    }

    /// <summary>
    /// The offer found no video: it stays away for the rest of the level, which it would otherwise sit
    /// over, asking again, to its end.
    /// </summary>
    bool offerWithdrawn;

    void CloseOffer()
    {
        PauseButton.SetActive(true);
        AudioListener.Pause = false;
        PermissionForAd.SetActive(false);
        CheckInternet.SetActive(false);
        GameTime.TimeScale = 1f;
        ShowHiddenVehicles();
    }

    public void ok_RewardedPannel()
    {
        PauseButton.SetActive(true);
        AudioListener.Pause = false;
        youAreRewarded.SetActive(false);
        ShowHiddenVehicles();
    }

    void ShowHiddenVehicles()
    {
        CurrentPlayer.SetActive(true);
        foreach (var vehicle in hiddenByOffer) vehicle.SetActive(true);
        hiddenByOffer.Clear();
    }
}
