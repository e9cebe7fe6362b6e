using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// A level's clock starts at START: the story and the first-start tutorial cost none of its time,
/// and the "+3:00" offer belongs to the level while it is played, never to its end panel.
/// </summary>
public sealed class LevelClockScenarioTests : ScenarioTest
{
    /// <summary>Level 2 read over its story for 20 s, and level 1 reached by a first start's tutorial and its story.</summary>
    [Theory]
    [InlineData(2, false, "04:00", "03:58")]
    [InlineData(1, true, "01:20", "01:18")]
    public void The_clock_shows_the_full_time_until_START_and_starts_then(int level, bool tutorial, string beforeStart, string afterStart)
    {
        Preferences.SetInt(StoredKeys.FirstGamePlay, tutorial ? 1 : 0);
        var run = Run($"""
            pref set Level int {level}
            pref set levelConditions int {level}
            scene 2_GamePlay
            {(tutorial ? "wait 6\nclick SkipButton" : "")}
            wait 20
            dump Timer
            click OK
            wait 1.5
            dump Timer
            """, null).Succeeded();

        Assert.Equal(beforeStart, Text(Dump(run, "Timer", 0)));
        Assert.Equal(afterStart, Text(Dump(run, "Timer", 1)));
    }

    /// <summary>Level 6's 60 s are all in the last minute: the offer stands while it is driven, not over its story or its win panel.</summary>
    [Fact]
    public void The_extra_time_offer_shows_only_while_the_level_is_played()
    {
        var run = Run("""
            pref set Level int 6
            pref set levelConditions int 6
            scene 2_GamePlay
            wait 3
            dump WatchVideoBtn
            """ + "\n" + Script("level6.gw").Replace("scene 2_GamePlay", "") + """

            wait 2
            dump WatchVideoBtn
            """, null).Succeeded();

        Assert.False(Shown(run, "WatchVideoBtn", 0));
        Assert.Equal(0f, Y(Dump(run, "LevelComplete")));
        Assert.False(Shown(run, "WatchVideoBtn", 1));
    }

    [Fact]
    public void The_extra_time_offer_stands_in_the_last_minute_of_play()
    {
        var run = Run("""
            pref set Level int 6
            pref set levelConditions int 6
            scene 2_GamePlay
            click GamePlayScript.btnOk
            wait 1
            dump WatchVideoBtn
            """, null).Succeeded();

        Assert.True(Shown(run, "WatchVideoBtn"));
    }

    /// <summary>A first start straight into level 3 leads from the tutorial to level 3's story, with its own time, not level 1's.</summary>
    [Fact]
    public void The_tutorial_leads_to_the_chosen_level_s_story()
    {
        Preferences.SetInt(StoredKeys.FirstGamePlay, 1);
        var run = Run("""
            pref set Level int 3
            pref set levelConditions int 3
            scene 2_GamePlay
            wait 5
            click SkipButton
            dump Story3
            dump Story1
            """, null).Succeeded();

        Assert.True(Shown(run, "Story3"));
        Assert.False(Shown(run, "Story1"));
    }

    /// <summary>The offer taken in the very frame a level is won does nothing: it would stop the time its end panel leads on with.</summary>
    [Fact]
    public void The_extra_time_offer_taken_as_the_level_is_won_stops_nothing()
    {
        var run = Run(Script("level6.gw") + "\ncall GamePlayScript.WatchVideo\nframes 2\nstate\ndump PermissionForAd\n", null).Succeeded();

        Assert.Equal(1f, State(run, 1).GetProperty("timeScale").GetSingle());
        Assert.False(Shown(run, "PermissionForAd"));
    }
}
