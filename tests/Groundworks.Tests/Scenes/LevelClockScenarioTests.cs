using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// A level's clock starts at START: the story and the first-start tutorial cost none of its time,
/// and the "+3:00" offer belongs to the level while it is played, never to its end panel.
/// </summary>
public sealed class LevelClockScenarioTests : ScenarioTest
{
    [Fact]
    public void The_clock_shows_the_full_time_over_the_story_and_starts_at_START()
    {
        var run = Run("""
            pref set Level int 2
            pref set levelConditions int 2
            scene 2_GamePlay
            wait 20
            dump Timer
            click OK
            wait 1.5
            dump Timer
            """, null).Succeeded();

        Assert.Equal("04:00", Text(Dump(run, "Timer", 0)));
        Assert.Equal("03:58", Text(Dump(run, "Timer", 1)));
    }

    [Fact]
    public void The_tutorial_and_level_1_s_story_cost_no_time_either()
    {
        Preferences.SetInt(StoredKeys.FirstGamePlay, 1);
        var run = Run("""
            pref set levelConditions int 1
            scene 2_GamePlay
            wait 6
            click SkipButton
            wait 10
            dump Timer
            click OK
            wait 2.5
            dump Timer
            """, null).Succeeded();

        Assert.Equal("01:20", Text(Dump(run, "Timer", 0)));
        Assert.Equal("01:17", Text(Dump(run, "Timer", 1)));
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
}
