namespace Groundworks.Engine.Ads;

/// <summary>A full-screen card; its close button shows after <see cref="AdNetwork.InterstitialCloseAfter"/> seconds.</summary>
public sealed class InterstitialAd : Ad
{
    public InterstitialAd(string adUnitId) : base(adUnitId) { }

    public event Action? OnAdLeavingApplication;

    public bool IsShowing => Card is not null;

    /// <summary>Shows the card if loaded; otherwise nothing.</summary>
    public void Show()
    {
        if (IsLoaded()) OpenCard(AdCard.Kind.Interstitial, spend: true);
    }

    internal override void CardClicked() => Notify(OnAdLeavingApplication);
}
