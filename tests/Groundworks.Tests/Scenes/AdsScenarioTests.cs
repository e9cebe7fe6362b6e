using System.Text.Json;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>The ads paths played on the real scenes with the stand-in network filling, filling nothing and offline.</summary>
public sealed class AdsScenarioTests : ScenarioTest
{
    static JsonElement Ads(RunResult run, int nth) => run.Reports("ads")[nth].GetProperty("ads");

    static string[] Log(RunResult run) => [.. run.Reports("log")[^1].GetProperty("log").EnumerateArray().Select(l => l.GetString()!)];

    static float TimeScale(RunResult run, int nth) => State(run, nth).GetProperty("timeScale").GetSingle();

    /// <summary>What holds game time in state report <paramref name="nth"/>, or null while nothing does.</summary>
    static string? TimeHeld(RunResult run, int nth) => State(run, nth).GetProperty("timeHeld").GetString();

    static int Seconds(JsonElement timer)
    {
        var parts = Text(timer).Split(':');
        return int.Parse(parts[0]) * 60 + int.Parse(parts[1]);
    }

    // The video is the player's own choice: a cap or a new player's grace never holds it back.
    [Theory]
    [InlineData("")]
    [InlineData("ads cap 600\nads grace 600\n")]
    public void A_rewarded_video_watched_to_its_end_adds_180_seconds_and_one_closed_early_adds_nothing(string pacing)
    {
        var run = Run(pacing + Script("rewarded.gw"), null).Succeeded();

        Assert.True(Shown(run, "WatchVideoBtn", 0));
        // The offer: the game frozen, the truck hidden and held, the permission panel up.
        Assert.Equal(0f, TimeScale(run, 0));
        Assert.True(Shown(run, "PermissionForAd", 0));
        Assert.False(Shown(run, "SlabTruck", 0));
        Assert.True(Ads(run, 0).GetProperty("rewarded").GetProperty("showing").GetBoolean());
        // Closed early: no reward, the offer still open, the clock still.
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        Assert.Equal(0f, TimeScale(run, 1));
        Assert.True(Shown(run, "PermissionForAd", 1));
        Assert.False(Shown(run, "youAreRewarded", 0));
        // Watched to the end: the reward panel, the game's time scale back at 1 but held by the card until it is closed.
        Assert.Null(TimeHeld(run, 0));
        Assert.Equal(1f, TimeScale(run, 2));
        Assert.Equal("rewarded", TimeHeld(run, 2));
        Assert.Null(TimeHeld(run, 3));
        Assert.True(Shown(run, "youAreRewarded", 1));
        Assert.False(Shown(run, "WatchVideoBtn", 1));
        // OK gives the truck back, and the clock has 180 s more.
        Assert.True(Shown(run, "SlabTruck", 1));
        Assert.False(Dump(run, "SlabTruck", 1).GetProperty("kinematic").GetBoolean());
        Assert.InRange(Seconds(Dump(run, "Timer", 2)) - Seconds(Dump(run, "Timer", 0)), 178, 180);
        var log = Log(run);
        Assert.Equal(2, log.Count(l => l == "RewardedAdClosed event received"));
        Assert.Equal(2, log.Count(l => l == "RewardedAdOpening event received"));
    }

    [Theory]
    [InlineData("rewarded-unfilled.gw", true)]
    [InlineData("rewarded-offline.gw", false)]
    public void Without_a_video_the_offer_ends_on_the_no_connection_panel_and_its_OK_gives_the_game_back(string script, bool reachable)
    {
        var run = Play(script);

        Assert.Equal(reachable, Ads(run, 0).GetProperty("reachable").GetBoolean());
        Assert.Equal(0f, TimeScale(run, 0));
        Assert.True(Shown(run, "CheckInternet", 0));
        Assert.False(Shown(run, "SlabTruck", 0));
        // Online, a new rewarded ad is asked for at once; offline, none.
        int before = Ads(run, 0).GetProperty("requests").GetArrayLength();
        int after = Ads(run, 1).GetProperty("requests").GetArrayLength();
        Assert.True(reachable ? after > before : after >= before);
        Assert.Contains("Rewarded ad is not ready yet", Log(run));
        // Yes without a video changes nothing but the offer (offline: it closes).
        Assert.Equal(reachable, Shown(run, "PermissionForAd", 1));
        Assert.Equal(Text(Dump(run, "Timer", 0)), Text(Dump(run, "Timer", 1)));
        // OK: both panels away, time running, the truck back, no extra time.
        Assert.Equal(1f, TimeScale(run, 1));
        Assert.False(Shown(run, "CheckInternet", 1));
        Assert.False(Shown(run, "PermissionForAd", 2));
        Assert.True(Shown(run, "SlabTruck", 1));
        Assert.True(Seconds(Dump(run, "Timer", 2)) <= Seconds(Dump(run, "Timer", 0)));
    }

    [Theory]
    [InlineData("rewarded-unfilled.gw")]
    [InlineData("rewarded-offline.gw")]
    public void An_offer_that_found_no_video_stays_away_for_the_rest_of_the_level(string script)
    {
        var run = Run(Script(script) + "\nwait 2\ndump WatchVideoBtn\n", null).Succeeded();

        Assert.False(Shown(run, "WatchVideoBtn"));
    }

    // A keyboard player closes it as a mouse player does: Enter and Escape both take its Close.
    [Theory]
    [InlineData("click \"Ad Close\"")]
    [InlineData("key tap Enter")]
    [InlineData("key tap Escape")]
    public void The_pause_and_the_menu_show_an_interstitial_whose_close_comes_after_3_seconds_and_loads_the_next_unit(string close)
    {
        var run = Run(Script("interstitials.gw").Replace("click \"Ad Close\"", close), null).Succeeded();

        Assert.Equal("groundworks-interstitial-a", Ads(run, 1).GetProperty("interstitial").GetProperty("unit").GetString());
        Assert.True(Ads(run, 1).GetProperty("interstitial").GetProperty("showing").GetBoolean());
        Assert.False(Shown(run, "Ad Close", 0));
        Assert.True(Shown(run, "Ad Close", 1));
        Assert.Equal(1, Ads(run, 2).GetProperty("interstitialCounter").GetInt32());
        Assert.Equal("groundworks-interstitial-b", Ads(run, 3).GetProperty("interstitial").GetProperty("unit").GetString());
        Assert.True(Ads(run, 3).GetProperty("interstitial").GetProperty("loaded").GetBoolean());
        // Menu's loading pause shows the next one.
        Assert.True(Ads(run, 4).GetProperty("interstitial").GetProperty("showing").GetBoolean());
        Assert.Equal(2, Log(run).Count(l => l == "HandleInterstitialOpened event received"));
        // Each card holds the game's time while it is up, whatever the time scale says.
        Assert.Equal([null, "interstitial", null, "interstitial"], Enumerable.Range(0, 4).Select(i => TimeHeld(run, i)));
        Assert.Equal(1f, TimeScale(run, 3));
    }

    static bool Showing(RunResult run, int nth) => Ads(run, nth).GetProperty("interstitial").GetProperty("showing").GetBoolean();

    // Eight cards in 21 minutes was too many: the network keeps three minutes between them, whatever the game asks.
    [Fact]
    public void A_pause_right_after_a_won_level_s_card_shows_no_second_card_until_three_minutes_have_passed()
    {
        var run = Play("ads-cap.gw");

        Assert.True(Showing(run, 0));
        // Replay and pause at once: the pause menu, no card, the next card kept loaded.
        Assert.False(Showing(run, 1));
        Assert.True(Ads(run, 1).GetProperty("interstitial").GetProperty("loaded").GetBoolean());
        Assert.True(Shown(run, "PauseShade"));
        Assert.True(Showing(run, 2));
        Assert.Single(Log(run), l => l.StartsWith("Interstitial not shown: at most one every 180 s", StringComparison.Ordinal));
        Assert.Equal(2, Log(run).Count(l => l == "HandleInterstitialOpened event received"));
    }

    [Theory]
    [InlineData("", false)]
    // Play in earlier runs counts: 290 s stored and the level's 14 s spend the grace.
    [InlineData("pref set PlayedSeconds float 290\n", true)]
    public void A_new_player_s_first_five_minutes_of_play_show_no_card_on_a_win(string stored, bool shown)
    {
        var run = Run("ads fill\nads grace 300\n" + stored + "scene 0_MainMenu\nwait 1.5\n" + Script("level1.gw") + "\nwait 1\nads\nlog", null).Succeeded();

        Assert.Equal(shown, Showing(run, 0));
        Assert.True(Ads(run, 0).GetProperty("interstitial").GetProperty("loaded").GetBoolean() != shown);
        Assert.Equal(shown ? 0 : 1, Log(run).Count(l => l.StartsWith("Interstitial not shown: a new player sees none in the first 300 s of play", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unfilled_interstitials_move_round_the_list_of_units_and_the_pause_shows_nothing()
    {
        var run = Play("ads-unfilled.gw");

        int[] counters = [.. Enumerable.Range(0, 5).Select(i => Ads(run, i).GetProperty("interstitialCounter").GetInt32())];
        Assert.Equal([0, 1, 2, 0, 1], counters);
        Assert.False(Ads(run, 4).GetProperty("interstitial").GetProperty("showing").GetBoolean());
        Assert.Contains("HandleInterstitialFailedToLoad event received with message: No fill.", Log(run));
        Assert.Contains("HandleFailedToReceiveAd event received with message: No fill.", Log(run));
    }

    [Fact]
    public void The_showroom_buttons_show_and_hide_the_banner_count_rewarded_outcomes_and_show_the_other_ads()
    {
        var run = Play("banner.gw");

        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => Ads(run, i).GetProperty("banner").GetProperty("showing").GetBoolean()));
        Assert.Equal("2", Text(Dump(run, "SuccessCount", 0)));
        Assert.Equal("1", Text(Dump(run, "FailCount", 0)));
        Assert.Equal("0", Text(Dump(run, "SuccessCount", 1)));
        Assert.Equal("3", Text(Dump(run, "SuccessCount", 2)));
        Assert.True(Ads(run, 3).GetProperty("interstitial").GetProperty("showing").GetBoolean());
        Assert.True(Ads(run, 4).GetProperty("rewarded").GetProperty("showing").GetBoolean());
        // Watched to the end: counted; closed early: not.
        Assert.Equal("4", Text(Dump(run, "SuccessCount", 3)));
        Assert.Equal("4", Text(Dump(run, "SuccessCount", 4)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Every_request_is_for_non_personalised_ads_unless_the_player_accepted(int? consent, bool npa)
    {
        string prefix = consent is { } c ? $"pref set ConsentSet int {c}\n" : "pref del ConsentSet\n";
        var run = Run(prefix + Script("interstitials.gw"), null).Succeeded();

        var requests = Ads(run, 4).GetProperty("requests").EnumerateArray().ToArray();
        Assert.True(requests.Length >= 4);
        Assert.All(requests, r =>
        {
            Assert.Equal(["game"], r.GetProperty("keywords").EnumerateArray().Select(k => k.GetString()));
            Assert.Equal(npa, r.GetProperty("extras").TryGetProperty("npa", out var value) && value.GetString() == "1");
        });
        Assert.Equal(!npa, Ads(run, 0).GetProperty("mediationConsent").GetBoolean());
    }

    [Theory]
    [InlineData("level1.gw")]
    [InlineData("traffic.gw")]
    public void A_won_or_lost_level_shows_an_interstitial_pauses_the_music_and_shakes(string script)
    {
        // The main menu starts the ads; the level is played as it stands.
        // The game stands still under the card: it is closed before the level's end goes on.
        var run = Run("ads fill\nscene 0_MainMenu\nwait 1.5\n" + Script(script) + "\nwait 3.5\nkey tap Enter\nwait 1\nads\naudio\nlog", null).Succeeded();

        Assert.True(Ads(run, 0).GetProperty("initialized").GetBoolean());
        Assert.Contains("HandleInterstitialOpened event received", Log(run));
        var audio = run.Reports("audio")[0].GetProperty("audio");
        Assert.False(audio.GetProperty("trackPlaying").GetBoolean());
        Assert.True(audio.GetProperty("vibrations").GetInt32() >= 1);
    }

    /// <summary>A won level's interstitial holds the game: no game time passes under the card, and it goes on once the card is closed.</summary>
    [Fact]
    public void The_game_stands_still_under_a_full_screen_ad_and_goes_on_when_it_closes()
    {
        var run = Run("ads fill\nscene 0_MainMenu\nwait 1.5\n" + Script("level1.gw") + """

            wait 1
            dump "Ad Interstitial"
            state
            wait 4
            state
            key tap Enter
            wait 2
            state
            """, null).Succeeded();

        Assert.True(Shown(run, "Ad Interstitial"));
        Assert.Equal(State(run, 1).GetProperty("gameTime").GetSingle(), State(run, 2).GetProperty("gameTime").GetSingle());
        Assert.True(State(run, 3).GetProperty("gameTime").GetSingle() > State(run, 2).GetProperty("gameTime").GetSingle() + 1f);
    }

    /// <summary>The offer under the timer answers its key (B, pad Select) as it answers a finger, and shows it on its label.</summary>
    [Fact]
    public void The_extra_time_offer_opens_from_the_keyboard()
    {
        var run = Run("""
            ads fill
            pref set Level int 6
            pref set levelConditions int 6
            scene 2_GamePlay
            call MobAdsNetwork.InitializeAds
            click GamePlayScript.btnOk
            wait 2
            dump "WatchVideoBtn Label"
            key tap B
            frames 1
            state
            dump PermissionForAd
            """, null).Succeeded();

        Assert.Contains("(B)", Text(Dump(run, "WatchVideoBtn Label")));
        Assert.Equal(0f, TimeScale(run, 0));
        Assert.True(Shown(run, "PermissionForAd"));
    }
}
