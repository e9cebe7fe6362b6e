using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>The best time and stars of a won level: kept with the progress, shown on the win panel and on the level's card.</summary>
public sealed class BestRunScenarioTests : ScenarioTest
{
    const string PanelDumps = """
        dump "LevelComplete Time"
        dump "LevelComplete NewBest"
        dump "LevelComplete Star1"
        dump "LevelComplete Star2"
        dump "LevelComplete Star3"
        state
        """;

    // Level 1 is driven straight down the road; waiting before the drive makes the same win slower.
    static string Level1(float waitFirst) => Script("level1.gw").Replace("wait 1.2", $"wait {1.2f + waitFirst:0.0}") + "\n" + PanelDumps + "\n";

    static float StoredTime(RunResult run, int nth) => State(run, nth).GetProperty("prefs").GetProperty("BestTime1").GetSingle();

    static bool Active(RunResult run, string name, int nth) => Dump(run, name, nth).GetProperty("active").GetBoolean();

    static int FilledStars(RunResult run, string prefix, int nth) =>
        Enumerable.Range(1, LevelStars.Most).TakeWhile(i => Dump(run, prefix + i, nth).GetProperty("filled").GetBoolean()).Count();

    [Fact]
    public void A_win_stores_its_time_and_stars_and_a_slower_win_keeps_the_best()
    {
        var run = Run(Level1(0f) + "scene 2_GamePlay\n" + Level1(30f), null).Succeeded();

        // The first win: about 12 s of level 1's 80, three stars, a new best, written on the panel.
        float first = StoredTime(run, 1);
        Assert.InRange(first, 8f, 20f);
        Assert.Equal(3, Pref(run, "Stars1", 1));
        Assert.Equal("Time " + LevelRun.TimeText(first), Text(Dump(run, "LevelComplete Time", 0)));
        Assert.True(Active(run, "LevelComplete NewBest", 0));
        Assert.Equal(3, FilledStars(run, "LevelComplete Star", 0));

        // Thirty seconds slower (over half the limit gone): two stars on the panel, no new best, the stored bests kept.
        Assert.NotEqual(Text(Dump(run, "LevelComplete Time", 0)), Text(Dump(run, "LevelComplete Time", 1)));
        Assert.False(Active(run, "LevelComplete NewBest", 1));
        Assert.Equal(2, FilledStars(run, "LevelComplete Star", 1));
        Assert.False(Dump(run, "LevelComplete Star3", 1).GetProperty("filled").GetBoolean());
        Assert.Equal(first, StoredTime(run, 3));
        Assert.Equal(3, Pref(run, "Stars1", 3));
    }

    [Fact]
    public void The_level_list_shows_the_best_run_on_a_won_card_and_nothing_on_one_never_won()
    {
        var run = Run(Level1(0f) + """
            pref set ConsentSet int 1
            pref set levelConditions int 1
            scene 1_Levels
            dump "Card1 Best"
            dump "Card1 Best Time"
            dump "Card1 Star1"
            dump "Card1 Star2"
            dump "Card1 Star3"
            click LevelsScript.rightBtnFunc
            dump Card2
            dump "Card2 Best"
            """, null).Succeeded();

        Assert.True(Active(run, "Card1 Best", 0));
        Assert.Equal("Best " + LevelRun.TimeText(StoredTime(run, 1)), Text(Dump(run, "Card1 Best Time")));
        Assert.Equal(3, FilledStars(run, "Card1 Star", 0));
        // Level 2 is open (the win unlocked it) but not yet won: its card carries no best.
        Assert.True(Active(run, "Card2", 0));
        Assert.False(Active(run, "Card2 Best", 0));
    }

    /// <summary>The scripts that end a job, its level and the panel it ends on (the last level's are the game's own).</summary>
    public static TheoryData<string, int, string> JobEnds => new()
    {
        { "level3.gw", 3, ObjectNames.LevelComplete },
        { "level2-dig.gw|level2-drive.gw", 2, ObjectNames.LevelComplete },
        { "loader5.gw", 5, LevelTable.EndPanel(5) },
        { "loader8.gw", 8, LevelTable.EndPanel(8) },
        { "level5-walls.gw", 5, LevelTable.WallsEndPanel(5) },
        { "level8-walls.gw", 8, LevelTable.WallsEndPanel(8) },
        { "level7.gw", 7, ObjectNames.LevelComplete },
    };

    /// <summary>
    /// Every way a job ends records the run once, as its win panel comes in: the slab job's third place,
    /// the hopper's lever, the dumper's eighth load, the last wall, the toppled water tower.
    /// </summary>
    [Theory]
    [MemberData(nameof(JobEnds))]
    public void Every_way_a_job_ends_records_the_run_and_writes_it_on_its_panel(string scripts, int level, string panel)
    {
        string played = string.Concat(scripts.Split('|').Select(Script));
        var run = Run(played + $"\nwait 2\ndump \"{panel} Time\"\ndump \"{panel} NewBest\"\nprefs\n", null).Succeeded();

        var prefs = run.Reports("prefs")[^1].GetProperty("prefs");
        float taken = prefs.GetProperty($"BestTime{level}").GetSingle();
        var row = LevelTable.Of(level)!;
        Assert.InRange(taken, 1f, row.TimeLimit);
        Assert.Equal(LevelStars.For(taken, row.TimeLimit), prefs.GetProperty($"Stars{level}").GetInt32());
        Assert.Equal("Time " + LevelRun.TimeText(taken), Text(Dump(run, panel + " Time", Count(run, panel + " Time") - 1)));
        Assert.True(Active(run, panel + " NewBest", Count(run, panel + " NewBest") - 1));
    }

    static int Count(RunResult run, string name) => run.Reports("dump").Count(d => d.GetProperty("dump").GetString() == name);

    /// <summary>
    /// The video's 180 s go on the clock but are not time taken: a level 6 won after the reward stores
    /// the seconds actually played, so the video buys no better time (it would read 0:00.0 from the countdown alone).
    /// </summary>
    [Fact]
    public void Extra_time_from_a_video_is_not_counted_off_the_time_taken()
    {
        var run = Run(Script("rewarded.gw") + "\npress Gas\nwait 24\nrelease Gas\nwait 2\ndump Timer\nprefs\n", null).Succeeded();

        float taken = run.Reports("prefs")[^1].GetProperty("prefs").GetProperty("BestTime6").GetSingle();
        Assert.InRange(taken, 25f, LevelTable.Of(6)!.TimeLimit);
        // Over 3 minutes still stood on the clock at the win.
        Assert.StartsWith("03:", Text(Dump(run, "Timer", Count(run, "Timer") - 1)));
    }
}
