/*
 * Reads or changes the ad network's state, with the number of words after the name choosing which.
 * Two words set a pacing time, one sets how loads are answered, and none prints a JSON report
 * through the context. The settings are written to static members of AdNetwork, not to the
 * script's context, and the report reads them back from there along with the ads MobAdsNetwork
 * holds. No branch here runs a frame.
 */
using System.Text.Json.Nodes;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Game.Services;

namespace Groundworks.Scripting.Commands;

/// <summary>
/// <c>ads fill|nofill|offline</c>, <c>ads cap|grace SECONDS</c> and <c>ads</c>: how the stand-in ad network
/// answers and paces its full-screen cards, and what it holds now.
/// </summary>
public static class AdsCommands
{
    public static IEnumerable<RunnerCommand> All =>
    [
        new("ads", "ads [fill|nofill|offline|cap SECONDS|grace SECONDS]",
            "With a word, make the ad network fill every load, fill none, or be offline (the device unreachable too; a script starts offline); " +
            "cap: no interstitial sooner than SECONDS after the last full-screen card; grace: none in a new player's first SECONDS of play (a script starts with both at 0); " +
            "without, print {\"ads\": {...}}: the manager's state, each ad and every request made.",
            Ads),
    ];

    static void Ads(ScriptContext context, Arguments args)
    {
        args.Expect(0, 2);
        if (args.Count == 2)
        {
            // OneOf ignores case but returns the choice as spelled here, so "ads CAP 30" still
            // matches the comparison with "cap" below.
            string which = args.OneOf(0, "the pacing", "cap", "grace");
            float seconds = args.Number(1, "the seconds");
            // Checked before either assignment, so a refused value leaves the pacing as it was.
            // Zero passes, and Number has already refused NaN and infinity.
            if (seconds < 0) throw new ScriptError("the seconds cannot be negative");
            if (which == "cap") AdNetwork.Pacing.CapSeconds = seconds;
            else AdNetwork.Pacing.GraceSeconds = seconds;
            return;
        }
        if (args.Count == 1)
        {
            // OneOf is called only for the error it throws: "ads full" fails with "the network
            // must be fill or nofill or offline, not 'full'".
            if (!ServiceSettings.TryReadWord(args.Word(0), out var fill)) args.OneOf(0, "the network", "fill", "nofill", "offline");
            AdNetwork.Fill = fill;
            return;
        }
        // May be null, in which case the report gives initialized as false and interstitialCounter
        // as -1.
        var manager = MobAdsNetwork.instance;
        var requests = new JsonArray();
        foreach (var request in AdNetwork.Requests)
        {
            var extras = new JsonObject();
            foreach (var (key, value) in request.Extras) extras[key] = value;
            requests.Add(new JsonObject { ["keywords"] = new JsonArray([.. request.Keywords.Select(k => JsonValue.Create(k))]), ["extras"] = extras });
        }
        context.Report(new JsonObject
        {
            ["ads"] = new JsonObject
            {
                ["network"] = ServiceSettings.Word(AdNetwork.Fill),
                ["reachable"] = App.IsNetworkReachable,
                ["mediationConsent"] = AdNetwork.MediationConsent,
                ["initialized"] = manager?.initialized ?? false,
                ["interstitialCounter"] = manager?.interstitialCounter ?? -1,
                ["cap"] = AdNetwork.Pacing.CapSeconds,
                ["grace"] = AdNetwork.Pacing.GraceSeconds,
                ["played"] = AdNetwork.Pacing.Played,
                ["holding"] = AdNetwork.Pacing.Holding(),
                ["banner"] = Describe(MobAdsNetwork.bannerView, MobAdsNetwork.bannerView?.IsShowing),
                ["interstitial"] = Describe(MobAdsNetwork.interstitial, MobAdsNetwork.interstitial?.IsShowing),
                ["rewarded"] = Describe(MobAdsNetwork.rewardedAd, MobAdsNetwork.rewardedAd?.IsShowing),
                ["requests"] = requests,
            },
        });
    }

    /// <summary>
    /// An ad that does not exist becomes a JSON null. The caller passes showing, read from its own
    /// ad with ?., hence the nullable type.
    /// </summary>
    static JsonNode? Describe(Ad? ad, bool? showing) => ad is null ? null : new JsonObject
    {
        ["unit"] = ad.AdUnitId,
        ["loaded"] = ad.IsLoaded(),
        ["showing"] = showing ?? false,
    };
}
