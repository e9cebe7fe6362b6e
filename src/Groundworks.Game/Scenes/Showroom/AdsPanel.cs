/*
 * Builds the showroom's column of ad buttons with two counters beneath. The facade and the
 * rewarded try-out are added to the panel first, because the buttons bind to their methods; the
 * try-out is given the facade as its counters. The count labels are made last and stored in the
 * facade's fields, so its counts have somewhere to appear.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Development;
using Groundworks.Game.Services;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Showroom;

/// <summary>The showroom's ads buttons: the ads facade's operations, a rewarded try-out, and the two counters.</summary>
internal static class AdsPanel
{
    public static void Build(SceneObject canvas)
    {
        var panel = Plate("AdsPanel", canvas, new Vector2(4.05f, 0.2f), new Vector2(2.4f, 4.2f), PlateColor, ScreenEdge.Right, corner: 0.25f);
        Label(panel, "AdsTitle", "Ads", new Vector2(0f, 1.72f), 0.3f, Color.White, 2.2f);
        var facade = panel.Add(new AdsCallingScript());
        // Rewarded ads go through this try-out, while the other buttons call the facade directly.
        var tryout = panel.Add(new RewardedTryout { Counters = facade });
        (string Name, string Text, Operation Op)[] buttons =
        [
            ("StartAds", "Start ads", Bind.To(facade, nameof(AdsCallingScript.InitializeAds))),
            ("ShowBanner", "Banner", Bind.To(facade, nameof(AdsCallingScript.ShowBanner))),
            ("HideBanner", "Hide banner", Bind.To(facade, nameof(AdsCallingScript.HideBanner))),
            ("ShowInterstitial", "Interstitial", Bind.To(facade, nameof(AdsCallingScript.ShowIntersitial))),
            ("ShowRewarded", "Rewarded", Bind.To(tryout, nameof(RewardedTryout.Offer))),
        ];
        // Rows step down by 0.55 from 1.2, so the fifth sits at -1.0, clear of the counts at -1.5.
        // A sixth row, at -1.55, would cover them. The first button alone is green, as the one
        // that starts the ads.
        for (int i = 0; i < buttons.Length; i++)
            Button(panel, buttons[i].Name, buttons[i].Text, new Vector2(0f, 1.2f - i * 0.55f), new Vector2(2.1f, 0.46f), i == 0 ? Go : Color.FromHex(0x3C6E9E), buttons[i].Op, order: 1);
        Label(panel, "SuccessLabel", "rewarded", new Vector2(-0.45f, -1.82f), 0.22f, Muted, 1.2f);
        facade.successCount = Label(panel, "SuccessCount", "0", new Vector2(-0.45f, -1.5f), 0.3f, Go, 1f);
        Label(panel, "FailLabel", "failed", new Vector2(0.55f, -1.82f), 0.22f, Muted, 1.2f);
        facade.failCOunt = Label(panel, "FailCount", "0", new Vector2(0.55f, -1.5f), 0.3f, Stop, 1f);
    }
}
