using Groundworks.Engine;
using Groundworks.Game.Services;

namespace Groundworks.Game.Development;

/// <summary>The showroom's rewarded button: offers the video with the facade's two counters as its callbacks, and plays it when ready.</summary>
public sealed class RewardedTryout : Behaviour
{
    public AdsCallingScript Counters = null!;

    public void Offer()
    {
        if (MobAdsNetwork.instance is not { } ads) return;
        ads.ShowRewardedAd(Counters.RewardSuccessfull, Counters.RewardFailed, null, null);
        ads.ShowRewardedVideo();
    }
}
