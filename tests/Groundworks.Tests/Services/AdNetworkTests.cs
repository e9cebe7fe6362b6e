/*
 * Steps the game loop by hand to check how AdNetwork's ads load, show, pay out and are held back.
 * A test picks the network's answer through the static AdNetwork.Fill, subscribes its handlers and
 * calls LoadAd, and then has to run Frames before a result can reach them. A shown ad stands in
 * the scene as an object named Ad Interstitial or Ad Rewarded, and the tests find its AdCard there
 * to close it.
 */
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;

namespace Groundworks.Tests.Services;

public sealed class AdNetworkTests : EngineTest
{
    /// <summary>
    /// Advances the game by n frames of 1/60 s, so 60 frames make one second of loop time.
    /// </summary>
    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) GameLoop.Step(1f / 60f);
    }

    [Theory]
    [InlineData(AdFill.Fill, true, null)]
    [InlineData(AdFill.NoFill, false, "No fill.")]
    [InlineData(AdFill.Offline, false, "Network error: the device is offline.")]
    public void Load_results_are_raised_on_a_worker_and_handled_on_the_main_loop(AdFill fill, bool loaded, string? failure)
    {
        AdNetwork.Fill = fill;
        int main = Environment.CurrentManagedThreadId;
        var handledOn = new List<int>();
        string? message = null;
        var ad = new InterstitialAd("unit");
        ad.OnAdLoaded += () => handledOn.Add(Environment.CurrentManagedThreadId);
        ad.OnAdFailedToLoad += m =>
        {
            handledOn.Add(Environment.CurrentManagedThreadId);
            message = m;
        };

        ad.LoadAd(new AdRequest().AddKeyword("game"));
        // Stops one frame short of the load time, when no handler may have run yet; the three
        // frames after it cross the deadline with two to spare.
        Frames((int)(AdNetwork.LoadSeconds * 60f) - 1);
        Assert.Empty(handledOn);
        Frames(3);

        // One entry proves that exactly one of the two handlers ran, and that it ran on the loop's
        // thread although the answer came from another.
        Assert.Equal([main], handledOn);
        Assert.NotEqual(main, AdNetwork.LastWorkerThread);
        Assert.Equal(loaded, ad.IsLoaded());
        Assert.Equal(failure, message);
        // No fill is an answer from a network that was reached; only Offline makes the app report
        // no connection.
        Assert.Equal(fill != AdFill.Offline, App.IsNetworkReachable);
    }

    // Each answer comes from a pool thread of its own; which runs first must not change what the game sees.
    [Theory]
    [InlineData(AdFill.Fill)]
    [InlineData(AdFill.NoFill)]
    public void Loads_that_end_in_the_same_frame_are_handed_on_in_the_order_they_were_asked_for(AdFill fill)
    {
        AdNetwork.Fill = fill;
        var heard = new List<string>();
        var asked = Enumerable.Range(0, 24).Select(i => $"unit {i}").ToArray();
        foreach (string unit in asked)
        {
            var ad = new InterstitialAd(unit);
            // Both outcomes record the unit, so the same order check serves a fill and a no-fill.
            ad.OnAdLoaded += () => heard.Add(unit);
            ad.OnAdFailedToLoad += _ => heard.Add(unit);
            ad.LoadAd(new AdRequest());
        }

        Frames((int)(AdNetwork.LoadSeconds * 60f) + 2);

        Assert.Equal(asked, heard);
    }

    [Fact]
    public void Start_up_completes_once_on_the_main_loop_for_every_caller_and_a_destroyed_ad_hears_nothing()
    {
        AdNetwork.Fill = AdFill.Fill;
        int main = Environment.CurrentManagedThreadId;
        var completed = new List<int>();
        AdNetwork.Initialize(() => completed.Add(Environment.CurrentManagedThreadId));
        AdNetwork.Initialize(() => completed.Add(Environment.CurrentManagedThreadId));
        var ad = new RewardedAd("unit");
        bool heard = false;
        ad.OnAdLoaded += () => heard = true;
        ad.LoadAd(new AdRequest());
        // Destroyed before any frame has run, while its load is still pending, so the result has
        // to be dropped instead of reaching the handler.
        ad.Destroy();

        Frames(60);

        Assert.Equal([main, main], completed);
        Assert.False(heard);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_rewarded_card_pays_only_when_watched_to_its_end_and_real_time_runs_it_while_the_game_is_frozen()
    {
        AdNetwork.Fill = AdFill.Fill;
        var events = new List<string>();
        var early = new RewardedAd("unit");
        early.OnUserEarnedReward += () => events.Add("early earned");
        early.OnAdClosed += () => events.Add("early closed");
        early.LoadAd(new AdRequest());
        Frames(60);
        // Game time stays frozen for the rest of the test, so the second ad's load and its full
        // countdown also have to run without it.
        GameTime.TimeScale = 0f;

        early.Show();
        Frames(60);
        var card = SceneManager.Find("Ad Rewarded")!.GetComponent<AdCard>()!;
        // 60 frames take one second off the countdown even at time scale 0; the 0.1 s either way
        // allows for a few frames of lag.
        Assert.InRange(card.SecondsLeft, AdNetwork.RewardedSeconds - 1.1f, AdNetwork.RewardedSeconds - 0.9f);
        // Closed after about one second, long before the end, so this ad may raise closed but not
        // earned.
        card.Close();
        Frames(2);

        var watched = new RewardedAd("unit");
        watched.OnUserEarnedReward += () => events.Add("earned");
        watched.OnAdClosed += () => events.Add("closed");
        watched.LoadAd(new AdRequest());
        Frames(60);
        watched.Show();
        // Two frames beyond the full length carry the countdown past its end before the card is
        // closed.
        Frames((int)(AdNetwork.RewardedSeconds * 60f) + 2);
        SceneManager.Find("Ad Rewarded")!.GetComponent<AdCard>()!.Close();
        Frames(2);

        // The first ad adds only its close; for the second, the reward comes before the close.
        Assert.Equal(["early closed", "earned", "closed"], events);
        Assert.Null(SceneManager.Find("Ad Rewarded"));
    }

    // The cap is the network's: the game asks as often as it likes and is told nothing; the player's own video is never held.
    [Fact]
    public void Under_the_cap_an_interstitial_stays_loaded_and_unshown_and_a_rewarded_video_still_shows()
    {
        AdNetwork.Fill = AdFill.Fill;
        AdNetwork.Pacing.CapSeconds = 10;
        var heard = new List<string>();
        var first = new InterstitialAd("a");
        var second = new InterstitialAd("b");
        var video = new RewardedAd("r");
        video.OnAdFailedToShow += m => heard.Add("failed to show: " + m);
        second.OnAdOpening += () => heard.Add("b opened");
        foreach (Ad ad in new Ad[] { first, second, video }) ad.LoadAd(new AdRequest());
        Frames(60);

        first.Show();
        Frames(1);
        SceneManager.Find("Ad Interstitial")!.GetComponent<AdCard>()!.Close();
        // Two seconds after the first card closed is well inside the 10 s cap, so the second
        // interstitial is held while the video shows at once.
        Frames(2 * 60);
        second.Show();
        video.Show();
        Frames(1);
        // Kept in a variable because the later steps change both states before the assertions run.
        bool heldWhileVideo = !second.IsShowing && video.IsShowing;
        SceneManager.Find("Ad Rewarded")!.GetComponent<AdCard>()!.Close();
        // The video's close starts the wait again: 9 s on, still held; 10 s on, shown.
        Frames(9 * 60);
        second.Show();
        bool heldAfterVideo = !second.IsShowing && second.IsLoaded();
        // With the 9 s already run this makes 605 frames, just over 10 s since the video closed.
        Frames(60 + 5);
        second.Show();
        Frames(1);

        Assert.True(heldWhileVideo);
        Assert.True(heldAfterVideo);
        Assert.True(second.IsShowing);
        // A single opening means the two held Show calls raised nothing, and the video never
        // reported a failure.
        Assert.Equal(["b opened"], heard);
    }

    [Fact]
    public void A_rewarded_ad_shown_before_it_loaded_says_it_failed_to_show()
    {
        AdNetwork.Fill = AdFill.NoFill;
        string? failed = null;
        var ad = new RewardedAd("unit");
        ad.OnAdFailedToShow += m => failed = m;

        // LoadAd was never called, so Show has to answer through OnAdFailedToShow and put up no
        // card.
        ad.Show();
        Frames(1);

        Assert.NotNull(failed);
        Assert.Null(SceneManager.Find("Ad Rewarded"));
    }
}
