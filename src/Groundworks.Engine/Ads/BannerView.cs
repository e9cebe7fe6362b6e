namespace Groundworks.Engine.Ads;

/// <summary>A banner strip the width of the screen at its top; shown once loaded, unless hidden.</summary>
public sealed class BannerView : Ad
{
    bool wanted = true;

    public BannerView(string adUnitId) : base(adUnitId) { }

    public event Action? OnAdLeavingApplication;

    /// <summary>Where a click on the banner leads (the page it advertises); nothing when empty.</summary>
    public static Func<string?>? ClickThrough { get; set; }

    public bool IsShowing => Card is not null;

    public void Show()
    {
        wanted = true;
        if (IsLoaded() && Card is null) OpenCard(AdCard.Kind.Banner, spend: false);
    }

    public void Hide()
    {
        wanted = false;
        CloseCard();
    }

    protected override void Loaded()
    {
        if (wanted) Show();
    }

    internal override void CardClicked()
    {
        Notify(OnAdLeavingApplication);
        if (ClickThrough?.Invoke() is { Length: > 0 } page) Platform.UrlOpener.Open(page);
    }
}
