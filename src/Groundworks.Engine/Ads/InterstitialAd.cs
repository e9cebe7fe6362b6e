namespace Groundworks.Engine.Ads;

/// <summary>
/// A full-screen card; its close button shows after <see cref="AdNetwork.InterstitialCloseAfter"/> seconds.
/// The network's pacing may hold it back (<see cref="AdNetwork.Pacing"/>): then it stays loaded for a later show.
/// </summary>
public sealed class InterstitialAd : Ad
{
    public InterstitialAd(string adUnitId) : base(adUnitId) { }

    public event Action? OnAdLeavingApplication;

    public bool IsShowing => Card is not null;

    /// <summary>Shows the card if loaded and the pacing allows one now; otherwise nothing.</summary>
    public void Show()
    {
        if (IsLoaded() && AdNetwork.Pacing.Allows()) OpenCard(AdCard.Kind.Interstitial, spend: true);
    }

    internal override void CardClicked() => Notify(OnAdLeavingApplication);
}
