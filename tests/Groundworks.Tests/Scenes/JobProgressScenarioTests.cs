namespace Groundworks.Tests.Scenes;

/// <summary>
/// Each machine job counts its steps on the HUD as the player makes them ("Load 3 of 8"), and the
/// hint line follows the step: what to hook next, then where the hooked one goes.
/// </summary>
public sealed class JobProgressScenarioTests : ScenarioTest
{
    [Theory]
    [InlineData("loader5.gw", "Load Count", "Load 8 of 8")]
    [InlineData("loader8.gw", "Load Count", "Load 8 of 8")]
    [InlineData("level3.gw", "Slab Count", "Slab 3 of 3")]
    [InlineData("level4.gw", "Slab Count", "Slab 3 of 3")]
    [InlineData("level2-dig.gw", "Sand Count", "Sand 3 of 3")]
    [InlineData("level5-walls.gw", "Wall Count", "Wall 3 of 3")]
    [InlineData("level8-walls.gw", "Wall Count", "Wall 4 of 4")]
    public void A_finished_job_has_counted_every_step(string script, string count, string end)
    {
        var run = Run(Script(script) + $"\ndump \"{count}\"\ndump \"Excavator Hint\"\n", null).Succeeded();

        Assert.Equal(end, Text(Dump(run, count)));
        // The sand job done, its hint asks for no more scoops.
        if (script == "level2-dig.gw") Assert.DoesNotContain("SCOOP", Text(Dump(run, "Excavator Hint")));
    }

    [Fact]
    public void The_count_starts_at_nothing_and_the_hint_follows_the_load_from_the_yard_to_the_dumper()
    {
        string script = Script("loader5.gw");
        // Up to the first load hooked, then on to where it is set in the dumper.
        string firstHooked = script[..script.IndexOf("dump \"Load Place Arrow 1\"", StringComparison.Ordinal)];
        var run = Run($"""
            pref set Level int 5
            pref set levelConditions int 5
            scene 2_GamePlay
            click GamePlayScript.btnOk
            wait 1
            dump "Load Count"
            dump "Loader Tip Text"
            """, null).Succeeded();

        Assert.Equal("Load 0 of 8", Text(Dump(run, "Load Count")));
        Assert.Equal("Swing the jib's tip across the marked load to hook it", Text(Dump(run, "Loader Tip Text")));

        var hooked = Run(firstHooked + "dump \"Loader Tip Text\"\ndump \"Load Count\"\n", null).Succeeded();
        Assert.Equal("On the hook: swing it over the dumper, under its arrow", Text(Dump(hooked, "Loader Tip Text")));
        Assert.Equal("Load 0 of 8", Text(Dump(hooked, "Load Count")));
    }

    /// <summary>A crane's hook has a mark on the surface below it wherever it swings, so the player sees where it would land.</summary>
    [Theory]
    [InlineData("level3.gw", 60, "CraneAHook", "CraneAHook Mark")]
    [InlineData("loader5.gw", 120, "Loader Hook", "Loader Hook Mark")]
    public void A_crane_hook_s_mark_lies_under_it(string script, int lines, string hook, string mark)
    {
        string played = string.Join('\n', Script(script).Split('\n').Take(lines));
        var run = Run(played + $"\nwait 0.5\ndump \"{hook}\"\ndump \"{mark}\"\n", null).Succeeded();

        var above = Dump(run, hook).GetProperty("position");
        var below = Dump(run, mark).GetProperty("position");
        Assert.Equal(above[0].GetSingle(), below[0].GetSingle(), 2);
        Assert.Equal(above[2].GetSingle(), below[2].GetSingle(), 2);
        Assert.True(below[1].GetSingle() < above[1].GetSingle() - 1f);
    }
}
