using System.Globalization;
using System.Numerics;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;

namespace Groundworks.Engine.Ads;

/// <summary>
/// An ad as the player meets it, on the screen layer above the game: the banner strip along the top,
/// or a full-screen card. The interstitial's close button shows after a few seconds; the rewarded
/// card counts down, pays at zero, and can be closed at any time (early: no reward).
/// Timers run in real time: a full-screen card holds the game beneath it (<see cref="GameTime.Suspended"/>),
/// so a player watching one loses none of the countdown.
/// </summary>
public sealed class AdCard : Behaviour
{
    public enum Kind { Banner, Interstitial, Rewarded }

    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasOrder = 100;

    static readonly Color Shade = new(0.04f, 0.05f, 0.07f, 0.97f);
    static readonly Color CardColor = Color.FromHex(0x1F2A38);
    static readonly Color Accent = Color.SafetyYellow;
    static readonly Color Ink = new(0.11f, 0.11f, 0.12f);

    Ad ad = null!;
    Kind kind;
    float shownFor;
    bool earned;
    TextLabel? countdown;
    Image? progress;
    SceneObject? closeButton;
    TextLabel? closeLabel;
    // The countdown's text is made again only when its whole second changes.
    int shownSecond = -1;

    /// <summary>Seconds of the "video" still to watch; 0 for other cards.</summary>
    public float SecondsLeft => kind == Kind.Rewarded ? MathF.Max(0f, AdNetwork.RewardedSeconds - shownFor) : 0f;

    /// <summary>The close button (or the banner click), bound on the card's buttons.</summary>
    public void Close()
    {
        if (kind == Kind.Banner) return;
        ad.CardClosed();
    }

    /// <summary>A click on the card's "more" button: leaving the app for the advertised page.</summary>
    public void Open() => ad.CardClicked();

    protected override void OnDestroy()
    {
        if (!FullScreen.Remove(this)) return;
        GameTime.Suspended = FullScreen.Count > 0;
        AdNetwork.Pacing.CardUpOrGone();
    }

    /// <summary>The full-screen cards up, in a list: a card's replacement is made before the card it replaces is gone.</summary>
    static readonly List<AdCard> FullScreen = new();

    /// <summary>The kind of the full-screen card on top, which holds game time; null while none is up.</summary>
    public static Kind? Holding => FullScreen.Count > 0 ? FullScreen[^1].kind : null;

    sealed class Holds : IFrameSystem
    {
        public void Reset() => FullScreen.Clear();
    }

    static readonly Holds HoldsSystem = new();

    static void Hold(AdCard card)
    {
        GameLoop.AddSystem(HoldsSystem);
        FullScreen.Add(card);
        GameTime.Suspended = true;
        AdNetwork.Pacing.CardUpOrGone();
    }

    protected override void Update()
    {
        if (kind == Kind.Banner) return;
        shownFor += GameTime.UnscaledDeltaTime;
        Refresh();
    }

    void Refresh()
    {
        if (kind == Kind.Interstitial)
        {
            float wait = AdNetwork.InterstitialCloseAfter - shownFor;
            if (closeButton is not null && !closeButton.ActiveSelf && wait <= 0f) closeButton.SetActive(true);
            if (countdown is not null && Changed(wait)) countdown.Text = wait > 0f ? "You can close this in " + Whole(wait) : "";
            return;
        }
        float left = SecondsLeft;
        if (progress is not null)
        {
            float done = 1f - left / MathF.Max(0.01f, AdNetwork.RewardedSeconds);
            progress.Size = progress.Size with { X = MathF.Max(0.001f, 5.6f * done) };
            progress.Object.Transform.LocalPosition = new Vector3(-2.8f + 2.8f * done, -1.3f, 0f);
        }
        if (!earned && left <= 0f)
        {
            earned = true;
            ((RewardedAd)ad).Earned();
        }
        if (countdown is not null && Changed(left)) countdown.Text = earned ? "Reward earned!" : "Reward in " + Whole(left);
        if (closeLabel is not null) closeLabel.Text = earned ? "Close (Esc)" : "Close, no reward (Esc)";
    }

    bool Changed(float seconds)
    {
        int second = seconds > 0f ? (int)MathF.Ceiling(seconds) : 0;
        if (second == shownSecond) return false;
        shownSecond = second;
        return true;
    }

    static string Whole(float seconds) => MathF.Ceiling(seconds).ToString(CultureInfo.InvariantCulture) + " s";

    internal static AdCard Make(Ad ad, Kind kind, AdCreative creative)
    {
        var root = new SceneObject("Ad " + kind);
        root.Add(new Canvas { SortingOrder = CanvasOrder });
        SceneObject.DontDestroyOnLoad(root);
        var card = root.Add(new AdCard { ad = ad, kind = kind });
        if (kind == Kind.Banner)
        {
            card.BuildBanner(root, creative);
            return card;
        }
        card.BuildFull(root, creative);
        Hold(card);
        return card;
    }

    /// <summary>The banner's strip along the top edge: its centre's height and its height, in screen units.</summary>
    const float BannerY = 2.72f, BannerHeight = 0.56f;

    /// <summary>Where the banner ends going down from the top edge: what must stay in sight keeps below it.</summary>
    public const float BannerBottom = BannerY - BannerHeight / 2f;

    void BuildBanner(SceneObject root, AdCreative creative)
    {
        var strip = Plate(root, "Banner", new Vector2(0f, BannerY), new Vector2(ScreenUnits.MaxWidth, BannerHeight), CardColor, ScreenEdge.Top, 0f, 0);
        Plate(strip, "Banner Tag", new Vector2(-3.9f, 0f), new Vector2(0.55f, 0.34f), Accent, null, 0.08f, 1);
        Text(strip, "Banner Tag Text", "AD", new Vector2(-3.9f, 0f), 0.22f, Ink, 0.55f, 2);
        Text(strip, "Banner Text", creative.Title + ": " + creative.Line, new Vector2(0.1f, 0f), 0.26f, Color.White, 7f, 2);
        var more = Plate(strip, "Banner More", new Vector2(4.2f, 0f), new Vector2(1.1f, 0.4f), Accent, null, 0.1f, 1);
        more.Add(new Button()).OnClick.Add(new Operation(this, nameof(Open)));
        Text(more, "Banner More Label", "More", Vector2.Zero, 0.22f, Ink, 1.1f, 2);
    }

    void BuildFull(SceneObject root, AdCreative creative)
    {
        var shade = Plate(root, "Ad Shade", Vector2.Zero, ScreenUnits.MaxSize, Shade, null, 0f, 0);
        var panel = Plate(shade, "Ad Card", Vector2.Zero, new Vector2(7f, 4.4f), CardColor, null, 0.3f, 1);
        Plate(panel, "Ad Strip", new Vector2(0f, 1.85f), new Vector2(7f, 0.7f), Accent, null, 0.3f, 2);
        Text(panel, "Ad Kind", kind == Kind.Rewarded ? "REWARDED VIDEO · AD" : "AD", new Vector2(0f, 1.85f), 0.3f, Ink, 6.5f, 3);
        Text(panel, "Ad Title", creative.Title, new Vector2(0f, 0.9f), 0.5f, Color.White, 6.6f, 3);
        Text(panel, "Ad Line", creative.Line, new Vector2(0f, 0.1f), 0.3f, new Color(0.78f, 0.82f, 0.88f), 6.4f, 3);
        countdown = Text(panel, "Ad Countdown", "", new Vector2(0f, -0.7f), 0.34f, Accent, 6f, 3);
        if (kind == Kind.Rewarded)
        {
            Plate(panel, "Ad Progress Track", new Vector2(0f, -1.3f), new Vector2(5.6f, 0.16f), new Color(0.3f, 0.34f, 0.4f), null, 0.08f, 2);
            progress = Plate(panel, "Ad Progress", new Vector2(-2.8f, -1.3f), new Vector2(0.001f, 0.16f), Accent, null, 0.08f, 3).GetComponent<Image>();
        }
        var close = Plate(shade, "Ad Close", new Vector2(0f, -2.55f), new Vector2(3.2f, 0.7f), Color.FromHex(0x3C6E9E), null, 0.18f, 4);
        close.Add(new Button()).OnClick.Add(new Operation(this, nameof(Close)));
        close.Add(new BackChoice());
        // Enter closes what there is nothing to lose by closing; a video that pays closes early only on Escape.
        if (kind != Kind.Rewarded) close.Add(new ScreenKey { Action = Input.InputAction.Confirm });
        closeLabel = Text(close, "Ad Close Label", kind == Kind.Rewarded ? "Close, no reward (Esc)" : "Close (Enter)", Vector2.Zero, 0.3f, Color.White, 3.2f, 5);
        closeButton = close;
        if (kind == Kind.Interstitial) close.SetActive(AdNetwork.InterstitialCloseAfter <= 0f);
        Refresh();
    }

    static SceneObject Plate(SceneObject parent, string name, Vector2 at, Vector2 size, Color color, ScreenEdge? edge, float corner, int order)
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        if (edge is { } e) o.Add(new ScreenAnchor { Edge = e });
        o.Add(new Image { Size = size, Color = color, CornerRadius = corner, Order = order });
        return o;
    }

    static TextLabel Text(SceneObject parent, string name, string text, Vector2 at, float size, Color color, float width, int order)
    {
        var o = new SceneObject(name, parent, new Vector3(at, 0f));
        return o.Add(new TextLabel { Text = text, FontSize = size, Color = color, Size = new Vector2(width, size * 1.5f), Order = order });
    }
}
