using System.Text.Json;
using Groundworks.Engine;
using Groundworks.Engine.Ads;
using Groundworks.Engine.Platform;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Services;
using Groundworks.Tests.Scenes;

namespace Groundworks.Tests.Frontend;

/// <summary>The main menu and the level list played on their real scenes, with the services every scene brings.</summary>
public sealed class MenuScreensTests : ScenarioTest
{
    /// <summary>The chosen card (every level open), and whether Left and Right show: the first, one between, the last.</summary>
    public static TheoryData<int, bool, bool> ChosenCards => new()
    {
        { 1, false, true },
        { 4, true, true },
        { LevelTable.Count, true, false },
    };

    [Theory]
    [MemberData(nameof(ChosenCards))]
    public void The_list_opens_on_the_chosen_card_with_the_browse_buttons_its_ends_allow(int chosen, bool left, bool right)
    {
        var run = Run($"pref set Level int {LevelTable.Count}\npref set ConsentSet int 1\npref set levelConditions int {chosen}\nscene 1_Levels\ndump Card{chosen}\ndump Left\ndump Right\n", null).Succeeded();

        Assert.True(Shown(run, "Card" + chosen));
        Assert.Equal(left, Dump(run, "Left").GetProperty("active").GetBoolean());
        Assert.Equal(right, Dump(run, "Right").GetProperty("active").GetBoolean());
    }

    [Fact]
    public void Consent_is_asked_without_starting_the_ads_and_stored_before_the_answer_starts_them()
    {
        // The flag is static, so it is cleared first; finding it true at the end then has to come
        // from the click on Accept.
        AdNetwork.MediationConsent = false;
        var run = Run("pref del ConsentSet\nscene 1_Levels\nwait 1\ndump ConsentPanel\n", null).Succeeded();
        // Must be read before the second Run, whose click starts the ads.
        bool startedBeforeAnswer = MobAdsNetwork.instance!.initialized;

        Run("click ConcentAndPolicy.Accept\nwait 1\n", null).Succeeded();

        Assert.True(Shown(run, "ConsentPanel"));
        Assert.False(startedBeforeAnswer);
        Assert.True(MobAdsNetwork.instance!.initialized);
        Assert.True(AdNetwork.MediationConsent);
    }

    [Fact]
    public void The_menu_starts_the_ads_and_shows_the_banner_a_second_after_opening()
    {
        var run = Run("scene 0_MainMenu\nads fill\nwait 0.9\nlog\n", null).Succeeded();
        // A banner not yet created counts as not showing. The check falls at 0.9 seconds, just
        // before the request, and the next Run takes the same scene to 1.9.
        bool bannerEarly = MobAdsNetwork.bannerView?.IsShowing ?? false;

        // Asked for at one second, it shows as soon as it has loaded.
        Run("wait 1\n", null).Succeeded();

        Assert.True(MobAdsNetwork.instance!.initialized);
        Assert.False(bannerEarly);
        Assert.True(MobAdsNetwork.bannerView?.IsShowing);
        Assert.Contains("NOT First Time Opening", run.Reports("log")[0].GetProperty("log").EnumerateArray().Select(l => l.GetString()));
    }

    // The privacy panel holds time still; the network must not put a banner over it, nor be asked for one.
    // Reading the policy is not accepting it: READ IT leaves the panel up, and only ACCEPT lets the ads start.
    [Fact]
    public void On_the_very_first_opening_no_banner_shows_until_the_policy_is_accepted_and_reading_it_accepts_nothing()
    {
        var run = Run("pref del FIRSTTIMEOPENING\nads fill\nscene 0_MainMenu\nwait 3\nads\ndump PrivacyPolicy\n" +
            "click MainMenuEfftecs.visitweb\nwait 3\nads\ndump PrivacyPolicy\nstate\n" +
            "click MainMenuEfftecs.accept\nwait 0.9\nads\nwait 1\nads\ndump PrivacyPolicy\n", null).Succeeded();

        var ads = run.Reports("ads").Select(r => r.GetProperty("ads")).ToArray();
        Assert.True(Shown(run, "PrivacyPolicy"));
        Assert.False(BannerShowing(ads[0]));
        Assert.Equal(0, ads[0].GetProperty("requests").GetArrayLength());
        // READ IT: the panel stays, time still stands, nothing asked of the network.
        Assert.True(Shown(run, "PrivacyPolicy", 1));
        Assert.Equal(0f, State(run).GetProperty("timeScale").GetSingle());
        Assert.Equal(0, ads[1].GetProperty("requests").GetArrayLength());
        // Then as on a later opening: a second on, once loaded.
        Assert.False(BannerShowing(ads[2]));
        Assert.True(BannerShowing(ads[3]));
        Assert.False(Shown(run, "PrivacyPolicy", 2));
    }

    public static TheoryData<string, string> Links => new()
    {
        { "click MainMenuEfftecs.btnRateUs", StoreLinks.AppPage(App.Identifier) },
        { "key tap M", StoreLinks.DeveloperPage },
        { "click MainMenuEfftecs.policy\nkey tap W", StoreLinks.PrivacyPolicy },
    };

    // A headless run has no browser, as a desktop without one: the click must still show where the page is.
    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_no_browser_shows_puts_its_address_on_screen(string clicks, string page)
    {
        PlayerNotices.Clear();

        Run($"scene 0_MainMenu\nwait 4.5\n{clicks}\nframes 1\n", null).Succeeded();

        Assert.Equal([UrlOpener.NoBrowserNotice(page)], PlayerNotices.Current);
        Assert.Contains(page, PlayerNotices.Current[0]);
    }

    static bool BannerShowing(JsonElement ads) =>
        ads.GetProperty("banner") is { ValueKind: JsonValueKind.Object } banner && banner.GetProperty("showing").GetBoolean();

    [Fact]
    public void Settings_opens_the_sound_manager_s_panel_over_a_hidden_menu_and_escape_there_closes_it_without_the_exit_dialog()
    {
        // Settings and Play are dumped twice, with index 0 while the panel is open and index 1
        // after Escape.
        var run = Run("scene 0_MainMenu\nwait 4.5\nclick MainMenuEfftecs.setting\ndump Settings\ndump Play\nkey down Escape\nwait 1.2\nkey up Escape\ndump Dialog\ndump Settings\ndump Play\n", null).Succeeded();

        Assert.True(Shown(run, "Settings", 0));
        Assert.False(Shown(run, "Play", 0));
        // Escape is the panel's OK, its back choice; the same press does not open the exit dialog.
        Assert.Equal(10f, Y(Dump(run, "Dialog")));
        Assert.False(Shown(run, "Settings", 1));
        Assert.True(Shown(run, "Play", 1));
    }

    [Fact]
    public void Stay_brings_the_buttons_back_with_the_opening_timings_and_play_works_again()
    {
        // After the click on btnNo, Play is dumped at 0.4 seconds, still inside the delay, and at
        // 0.4 + 2.2 = 2.6, just past the 2.5 the entrance needs. The final frame lets the scene
        // change happen before the state is reported.
        var run = Run("scene 0_MainMenu\nwait 4.5\nkey down Escape\nwait 2\nkey up Escape\ndump Play\nclick MainMenuEfftecs.btnNo\nwait 0.4\ndump Play\nwait 2.2\ndump Play\nclick MainMenuEfftecs.btnPlay\nframes 1\nstate\n", null).Succeeded();

        Assert.Equal(-20f, Dump(run, "Play", 0).GetProperty("position")[0].GetSingle(), 0.01f);
        // The entrance waits its half-second delay, then takes two seconds.
        Assert.Equal(-20f, Dump(run, "Play", 1).GetProperty("position")[0].GetSingle(), 0.01f);
        Assert.Equal(0f, Dump(run, "Play", 2).GetProperty("position")[0].GetSingle(), 0.01f);
        Assert.Equal("1_Levels", SceneOf(run));
    }
}
