namespace Groundworks.Engine.Ads;

/// <summary>
/// A full-screen "video" with a countdown: watched to its end it reports the reward, then closes
/// when the player closes it; closed early it reports only the close.
/// </summary>
public sealed class RewardedAd : Ad
{
    public RewardedAd(string adUnitId) : base(adUnitId) { }

    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;

    public bool IsShowing => Card is not null;

    public void Show()
    {
        if (IsLoaded()) OpenCard(AdCard.Kind.Rewarded, spend: true);
        else Notify(OnAdFailedToShow, "The ad is not loaded.");
    }

    internal void Earned() => Notify(OnUserEarnedReward);
}
