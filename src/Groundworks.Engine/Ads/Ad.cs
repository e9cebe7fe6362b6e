namespace Groundworks.Engine.Ads;

/// <summary>
/// One ad of the stand-in network for one ad unit: load it with a request, ask whether it is
/// loaded, show it, destroy it. Its notifications reach their handlers on the main loop.
/// </summary>
public abstract class Ad
{
    protected Ad(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The card on screen while the ad shows.</summary>
    internal AdCard? Card { get; set; }

    bool loaded;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    /// <summary>The request this ad was last loaded with.</summary>
    public AdRequest? LastRequest { get; private set; }

    public bool IsLoaded() => loaded && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        loaded = false;
        LastRequest = request;
        AdNetwork.StartLoad(this, request);
    }

    public virtual void Destroy()
    {
        IsDestroyed = true;
        loaded = false;
        AdNetwork.Cancel(this);
        CloseCard();
    }

    internal void LoadEnded(string? failure)
    {
        if (IsDestroyed) return;
        loaded = failure is null;
        if (failure is null)
        {
            OnAdLoaded?.Invoke();
            Loaded();
        }
        else
        {
            OnAdFailedToLoad?.Invoke(failure);
        }
    }

    /// <summary>What this kind does once loaded (a banner that was asked to show appears).</summary>
    protected virtual void Loaded() { }

    /// <summary>The card is taken down by the player (the close button).</summary>
    internal virtual void CardClosed()
    {
        CloseCard();
        Notify(OnAdClosed);
    }

    /// <summary>The player clicked the card: the page it advertises opens.</summary>
    internal virtual void CardClicked() { }

    /// <summary>Puts a card up and says so; the loaded ad is spent (a banner keeps its fill).</summary>
    protected void OpenCard(AdCard.Kind kind, bool spend)
    {
        CloseCard();
        Card = AdCard.Make(this, kind, NextCreative());
        if (spend) loaded = false;
        Notify(OnAdOpening);
    }

    protected void CloseCard()
    {
        if (Card is null) return;
        if (!Card.Object.IsDestroyed) SceneObject.Destroy(Card.Object);
        Card = null;
    }

    protected static void Notify(Action? handlers)
    {
        if (handlers is not null) AdNetwork.Post(handlers);
    }

    protected static void Notify<T>(Action<T>? handlers, T value)
    {
        if (handlers is not null) AdNetwork.Post(() => handlers(value));
    }

    static AdCreative NextCreative()
    {
        var all = AdNetwork.Creatives;
        if (all.Count == 0) return new AdCreative("Ad", "");
        return all[AdNetwork.NextCreative++ % all.Count];
    }
}
