namespace Groundworks.Game.Services;

/// <summary>Ad events, as analytics names them.</summary>
public enum analyticsAdsEvents
{
    Banner = 0,
    Interstitial = 1,
    RewardedAdShown = 2,
    RewardGiven = 3,
}
