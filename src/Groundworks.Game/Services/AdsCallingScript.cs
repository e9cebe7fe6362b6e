using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>Buttons' way to the ads manager, and two counters of rewarded outcomes on labels.</summary>
public sealed class AdsCallingScript : Behaviour
{
    public int success;
    public int fails;
    public TextLabel successCount = null!;
    public TextLabel failCOunt = null!;

    public void InitializeAds()
    {
        MobAdsNetwork.instance?.InitializeAds();
        successCount.Text = "0";
        failCOunt.Text = "0";
    }

    public void ShowIntersitial() => MobAdsNetwork.instance?.ShowInterstitial();

    public void ShowBanner() => MobAdsNetwork.instance?.showBanner();

    public void HideBanner() => MobAdsNetwork.instance?.HideBanner();

    /// <summary>Has no effect: the counters' callbacks are offered to nothing.</summary>
    public void ShowRewardedAd() { }

    public void RewardSuccessfull()
    {
        success++;
        successCount.Text = success.ToString(CultureInfo.InvariantCulture);
    }

    public void RewardFailed()
    {
        fails++;
        failCOunt.Text = fails.ToString(CultureInfo.InvariantCulture);
    }
}
