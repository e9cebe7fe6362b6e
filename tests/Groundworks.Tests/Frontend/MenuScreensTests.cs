using Groundworks.Game.Services;
using Groundworks.Tests.Scenes;

namespace Groundworks.Tests.Frontend;

/// <summary>The main menu and the level list played on their real scenes, with the ads manager's seam recorded.</summary>
public sealed class MenuScreensTests : ScenarioTest
{
    readonly List<string> ads = new();
    bool initialized;

    // Every test of the class puts its own recorders in the seam; other tests never read these three.
    public MenuScreensTests()
    {
        Ads.Initialize = () => ads.Add("initialize");
        Ads.Initialized = () => initialized;
        Ads.Banner = () => ads.Add("banner");
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(4, true, true)]
    [InlineData(8, true, false)]
    public void The_list_opens_on_the_chosen_card_with_the_browse_buttons_its_ends_allow(int chosen, bool left, bool right)
    {
        var run = Run($"pref set Level int 8\npref set ConsentSet int 1\npref set levelConditions int {chosen}\nscene 1_Levels\ndump Card{chosen}\ndump Left\ndump Right\n", null).Succeeded();

        Assert.True(Shown(run, "Card" + chosen));
        Assert.Equal(left, Dump(run, "Left").GetProperty("active").GetBoolean());
        Assert.Equal(right, Dump(run, "Right").GetProperty("active").GetBoolean());
    }

    [Fact]
    public void Consent_is_stored_before_the_ads_start_and_asked_no_more()
    {
        Ads.Initialize = () => ads.Add("initialize with consent " + Groundworks.Engine.Storage.Preferences.GetInt("ConsentSet", -1));

        var run = Run("pref del ConsentSet\nscene 1_Levels\ndump ConsentPanel\nclick ConcentAndPolicy.Accept\nscene 1_Levels\ndump ConsentPanel\n", null).Succeeded();

        Assert.True(Shown(run, "ConsentPanel", 0));
        Assert.False(Shown(run, "ConsentPanel", 1));
        // Asked: the answer starts the ads; answered: the next opening starts them at once.
        Assert.Equal(["initialize with consent 1", "initialize with consent 1"], ads);
    }

    [Theory]
    [InlineData(false, new[] { "initialize", "banner" })]
    [InlineData(true, new[] { "banner" })]
    public void The_menu_starts_the_ads_unless_they_run_and_shows_the_banner_a_second_later(bool running, string[] calls)
    {
        initialized = running;

        var run = Run("scene 0_MainMenu\nwait 0.9\nlog\nwait 0.2\n", null).Succeeded();

        Assert.Equal(calls, ads);
        Assert.Contains("NOT First Time Opening", run.Reports("log")[0].GetProperty("log").EnumerateArray().Select(l => l.GetString()));
    }

    [Fact]
    public void Settings_hides_the_menu_and_its_ok_brings_it_back_while_escape_leaves_the_dialog_parked()
    {
        var run = Run("scene 0_MainMenu\nwait 4.5\nclick MainMenuEfftecs.setting\ndump Play\nkey down Escape\nwait 1.2\nkey up Escape\ndump Dialog\nkey tap Escape\nframes 1\ndump SettingsPanel\ndump Play\n", null).Succeeded();

        Assert.False(Shown(run, "Play", 0));
        Assert.Equal(10f, Y(Dump(run, "Dialog")));
        // Escape is the settings panel's OK, its back choice.
        Assert.False(Shown(run, "SettingsPanel"));
        Assert.True(Shown(run, "Play", 1));
    }

    [Fact]
    public void Stay_brings_the_buttons_back_with_the_opening_timings_and_play_works_again()
    {
        var run = Run("scene 0_MainMenu\nwait 4.5\nkey down Escape\nwait 2\nkey up Escape\ndump Play\nclick MainMenuEfftecs.btnNo\nwait 0.4\ndump Play\nwait 2.2\ndump Play\nclick MainMenuEfftecs.btnPlay\nframes 1\nstate\n", null).Succeeded();

        Assert.Equal(-20f, Dump(run, "Play", 0).GetProperty("position")[0].GetSingle(), 0.01f);
        // The entrance waits its half-second delay, then takes two seconds.
        Assert.Equal(-20f, Dump(run, "Play", 1).GetProperty("position")[0].GetSingle(), 0.01f);
        Assert.Equal(0f, Dump(run, "Play", 2).GetProperty("position")[0].GetSingle(), 0.01f);
        Assert.Equal("1_Levels", SceneOf(run));
    }
}
