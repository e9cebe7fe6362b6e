/*
 * Feeds the script runner commands that must fail and checks three things together: the error's
 * wording, the exit code and that later commands still run. The large theory does this for one
 * failure at a time by adding a dump that is known to work. The two facts cover the ends of the
 * range: a clean script that prints only its report, and one with several errors between good
 * commands. They use Run without a start scene, so they play on the fixture scene, where Probe,
 * Lever, Bomb and the hidden buttons exist.
 */
namespace Groundworks.Tests.Scripting;

/// <summary>A command that cannot be carried out prints one error in plain words; the run goes on and ends with exit code 1.</summary>
public sealed class RunnerErrorTests : RunnerTest
{
    /// <summary>
    /// The second value is a fragment that the error must contain, so many cases leave out the line
    /// prefix. Limits are tried just past their edge: 86400.1 s against a day of 86400 s, and
    /// 5184001 frames against 86400 x 60 = 5184000. The case with frames 0 before scene Nowhere
    /// needs that line: a scene command in first place would be taken as the starting scene, and
    /// the fixture scene with Probe would not be loaded. The Bomb case fails in two frames, yet
    /// both failures are gathered into one error on the frames line.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("pref", "'pref' needs one of: set, del")]
    [InlineData("pref get Level", "'pref' needs one of: set, del")]
    [InlineData("dump \"Probe", "quote")]
    [InlineData("dump Nobody", "line 1 (dump): there is no object called 'Nobody'")]
    [InlineData("dump", "usage: dump NAME")]
    [InlineData("set Probe position 1 2", "usage: set NAME position|rotation|scale X Y Z [local|world]")]
    [InlineData("set Probe position 1 two 3", "the position must be a number, not 'two'")]
    [InlineData("set Probe position 1 2 3 sideways", "the space must be local or world, not 'sideways'")]
    [InlineData("set Probe scale 1 1 1 world", "scale is always local")]
    [InlineData("set Probe colour 1 1 1", "what to set must be position or rotation or scale, not 'colour'")]
    [InlineData("active Probe maybe", "active must be true or false, not 'maybe'")]
    [InlineData("wait soon", "the time to wait must be a number, not 'soon'")]
    [InlineData("wait NaN", "the time to wait must be a number, not 'NaN'")]
    [InlineData("wait 1,5", "the time to wait must be a number, not '1,5'")]
    [InlineData("wait -1", "the time to wait cannot be negative")]
    [InlineData("wait 86400.1", "the time to wait cannot be more than a day of game time (86400 seconds)")]
    [InlineData("wait 1e30", "the time to wait cannot be more than a day of game time (86400 seconds)")]
    [InlineData("frames 5184001", "the number of frames cannot be more than a day of game time (5184000 frames)")]
    [InlineData("frames 2.5", "the number of frames must be a whole number, not '2.5'")]
    [InlineData("step 0", "a frame's time must be above 0 and at most 0.1 seconds")]
    [InlineData("step 0.25", "a frame's time must be above 0 and at most 0.1 seconds")]
    [InlineData("step NaN", "the frame's time must be a number, not 'NaN'")]
    [InlineData("spawn Box Nowhere", "there is no object called 'Nowhere'")]
    [InlineData("tween Probe fly x=1", "the kind of motion must be move or rotate or scale, not 'fly'")]
    [InlineData("tween Probe move x=1 colour=red", "unknown tween key 'colour'")]
    [InlineData("tween Probe move x=far", "x must be a number, not 'far'")]
    [InlineData("tween Probe move x", "'x' is not key=value")]
    [InlineData("tween Probe move easing=easeoutexpo", "unknown easing 'easeoutexpo' (the easings are linear, easeInQuad,")]
    [InlineData("tween Probe move loop=twice", "loop must be none, loop or pingpong, not 'twice'")]
    [InlineData("tween Probe move local=yes", "local must be true or false, not 'yes'")]
    [InlineData("tween Probe move oncompletetarget=Nobody", "there is no object called 'Nobody'")]
    [InlineData("pause Nobody", "there is no object called 'Nobody'")]
    [InlineData("click Secret", "the button 'Secret' is hidden")]
    [InlineData("press Probe.Hidden", "the button 'OK' (bound to Probe.Hidden) is hidden")]
    [InlineData("click Nothing", "there is no button called 'Nothing'")]
    [InlineData("click Probe.Nothing", "no button is called or bound to 'Probe.Nothing'")]
    [InlineData("click Probe", "there is no button called 'Probe'")]
    [InlineData("release Nothing", "there is no button called 'Nothing'")]
    [InlineData("press Lever\nrelease Nothing", "there is no button called 'Nothing'")]
    [InlineData("key press Escape", "the key action must be down or up or tap, not 'press'")]
    [InlineData("key tap Home", "there is no key called 'Home'")]
    [InlineData("pad tap Triangle", "there is no pad button called 'Triangle'")]
    [InlineData("pointer drag left 10 0", "the button must be right or middle, not 'left'")]
    [InlineData("pointer drag right 10 0 0", "a drag takes some time: give more than 0 seconds")]
    [InlineData("pointer wheel lots", "the notches must be a number, not 'lots'")]
    [InlineData("call Probe", "'Probe' is not Behaviour.operation or ObjectName/Behaviour.operation")]
    [InlineData("call Probe.Missing", "Probe has no operation 'Missing' without arguments")]
    [InlineData("call Ghost.Ping", "there is no Ghost in the loaded scenes")]
    [InlineData("call Nobody/Probe.Ping", "there is no object called 'Nobody'")]
    [InlineData("call Bomb/Probe.Ping", "'Bomb' has no Probe")]
    [InlineData("pref set Level int 2.5", "the value must be a whole number, not '2.5'")]
    [InlineData("pref set Music float loud", "the value must be a number, not 'loud'")]
    [InlineData("pref set Music double 1", "the type must be int or float, not 'double'")]
    [InlineData("screenshot shot.png", "screenshots need the window: run without --headless")]
    [InlineData("frames 0\nscene Nowhere", "there is no scene called 'Nowhere' (the scenes are: First, Fixture)")]
    [InlineData("active Bomb true\nframes 2", "line 2 (frames): game code failed 2 times (the log has the details)")]
    public void A_failing_command_prints_one_error_and_the_run_goes_on(string script, string error)
    {
        // The extra dump is the witness that the run went on; Probe is in the fixture scene, so it
        // has something to report.
        var run = Run(script + "\ndump Probe");

        Assert.Equal(1, run.ExitCode);
        // Single also fails on a second error, so a bad command may not cause follow-up errors,
        // and the added dump must work.
        Assert.Contains(error, Assert.Single(run.Errors));
        // The last output line has to be the dump's report; an error line has no dump property,
        // and GetProperty would throw.
        Assert.Equal("Probe", run.Lines[^1].GetProperty("dump").GetString());
    }

    [Fact]
    public void A_script_that_goes_well_exits_0_and_prints_only_its_reports()
    {
        // The quotes keep a name with a space together as one argument, and a # after a command's
        // arguments starts a comment just as it does at the start of a line.
        var run = Run("""
            # comments and blank lines print nothing

            spawn "Steering Wheel"
            set "Steering Wheel" position 1 2 3   # so does every command that only acts
            frames 2
            wait 0.25
            dump "Steering Wheel"
            """).Succeeded();

        // Single fails on any further output line, so the spawn, set, frames and wait commands
        // must have been silent.
        Assert.Equal("Steering Wheel", Assert.Single(run.Lines).GetProperty("dump").GetString());
    }

    [Fact]
    public void Errors_accumulate_and_every_good_command_between_them_still_runs()
    {
        var run = Run("jump\nspawn Box\nfly\ndump Box");

        // The exit code says that something failed, not how often: two errors still give 1.
        Assert.Equal(1, run.ExitCode);
        Assert.Equal(2, run.Errors.Count());
        // Box can be dumped only if the spawn between the two unknown commands was carried out;
        // otherwise dump would have added a third error.
        Assert.Equal("Box", run.Dump().GetProperty("dump").GetString());
    }
}
