/*
 * Checks what the reporting commands print and how a script's first scene is chosen and started.
 * Each test plays a script through Run, which returns the exit code and every output line as JSON,
 * and picks out reports by their key. Some tests also read the engine's static state after the
 * run, such as SceneManager, GameTime and SceneObject, which still holds the scene the script
 * ended on. FirstBuilds, counted by the base class, tells how often the scene First was built.
 */
using Groundworks.Engine;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Scripting;

public sealed class ReportCommandTests : RunnerTest
{
    /// <summary>A step line before the scene times its first frame too; a second one the frames after it, and the next script starts at 1/60 again.</summary>
    [Fact]
    public void Step_lines_time_the_frames_after_them()
    {
        // The first state follows two frames of 0.05 s, the starting one and the one asked for,
        // which makes 0.1 s. Four frames of 0.025 s add another 0.1 s, so the second state shows
        // 0.2 s.
        var run = Run("step 0.05\nscene Fixture\nframes 1\nstate\nstep 0.025\nframes 4\nstate\n").Succeeded();
        Assert.Equal(0.1f, State(run, 0).GetProperty("gameTime").GetSingle(), 4);
        Assert.Equal(0.2f, State(run, 1).GetProperty("gameTime").GetSingle(), 4);

        // The clock goes on from 0.2 s: the start scene's frame and 59 more, of 1/60 s each.
        var next = Run("frames 59\nstate\n").Succeeded();
        Assert.Equal(1.2f, State(next, 0).GetProperty("gameTime").GetSingle(), 3);
    }

    /// <summary>
    /// Unwraps the nth state report, counted from 0 in output order; an index past the last report
    /// throws and so fails the test.
    /// </summary>
    static System.Text.Json.JsonElement State(RunResult run, int nth) => run.Reports("state")[nth].GetProperty("state");

    [Fact]
    public void State_shows_the_scene_time_every_shared_flag_and_the_stored_keys()
    {
        // Puts the shared flags in a known state before the script, because the values asserted
        // below are those that follow a reset.
        GameManager.ResetForNewRun();
        var run = Run("""
            pref set Level int 3
            pref set Music float 0.5
            frames 59
            state
            """).Succeeded();

        var state = Assert.Single(run.Reports("state")).GetProperty("state");
        Assert.Equal(FixtureScene.Name, state.GetProperty("scene").GetString());
        Assert.Equal(1, state.GetProperty("timeScale").GetSingle());
        // The frame on which the scene started, and 59 more.
        Assert.Equal(1f, state.GetProperty("gameTime").GetSingle(), 3);
        var manager = state.GetProperty("GameManager");
        Assert.Equal(1, manager.GetProperty("arrow").GetInt32());
        Assert.True(manager.GetProperty("onetime").GetBoolean());
        Assert.False(manager.GetProperty("gameover").GetBoolean());
        Assert.Equal(0, manager.GetProperty("CounterForTank").GetInt32());
        // Raw text is compared, so the order of the keys and the number formats count too: the int
        // stays 3 and the float prints as 0.5.
        Assert.Equal("""{"Level":3,"Music":0.5}""", state.GetProperty("prefs").GetRawText());
    }

    [Fact]
    public void Dump_scene_prints_every_object_with_its_path_hidden_ones_too()
    {
        var run = Run("dump-scene").Succeeded();

        var report = Assert.Single(run.Reports("dump-scene"));
        Assert.Equal(FixtureScene.Name, report.GetProperty("dump-scene").GetString());
        var objects = report.GetProperty("objects").EnumerateArray().ToArray();
        // The list fixes the order as well: a parent comes directly before its children. Two
        // buttons are called OK, and only the path tells them apart.
        Assert.Equal(
            ["Probe", "HiddenPanel", "HiddenPanel/OK", "HiddenPanel/Secret", "Hud", "Hud/OK", "Hud/Lever", "Hud/Label", "Bomb"],
            objects.Select(o => o.GetProperty("path").GetString()));
        var bomb = objects[^1];
        Assert.Equal("Bomb", bomb.GetProperty("dump").GetString());
        Assert.False(bomb.GetProperty("active").GetBoolean());
    }

    [Fact]
    public void Prefs_lists_the_stored_keys_and_del_removes_one()
    {
        var run = Run("""
            prefs
            pref set Level int 3
            pref set Sound int 1
            pref del Sound
            pref del NeverSet
            prefs
            """).Succeeded();

        // Whole output lines are compared, so this also shows that pref set and pref del print
        // nothing, and that deleting a key that was never set is no error. The first report is
        // empty because the base class gives each test a new in-memory store.
        Assert.Equal(["""{"prefs":{}}""", """{"prefs":{"Level":3}}"""], run.Lines.Select(l => l.GetRawText()));
    }

    [Fact]
    public void Log_prints_the_lines_written_since_the_previous_log()
    {
        var run = Run("call Probe.Shout\nlog\nlog\ncall Probe.Shout\ncall Probe.Shout\nlog").Succeeded();

        var logs = run.Reports("log").Select(l => l.GetProperty("log").EnumerateArray().Select(e => e.GetString()!).ToArray()).ToArray();
        // Loading the scene wrote a line before the first command ran, so the first log begins
        // with it. The second log has nothing new to show, and the third holds just the two later
        // shouts.
        Assert.Equal(["Scene 'Fixture' loaded.", "shout"], logs[0]);
        Assert.Empty(logs[1]);
        Assert.Equal(["shout", "shout"], logs[2]);
    }

    [Fact]
    public void A_game_that_quits_ends_the_run_there()
    {
        var run = Run("call Probe.Ping\ncall Probe.Leave\nprefs").Succeeded();

        // The quit line is the only output: the prefs command after Leave prints nothing, and the
        // exit code is still 0.
        Assert.Equal(["""{"quit":true}"""], run.Lines.Select(l => l.GetRawText()));
    }

    [Fact]
    public void A_script_starts_on_the_first_scene_after_its_behaviours_have_started()
    {
        var run = Run("dump Greeter", startScene: First).Succeeded();

        Assert.Equal(1, FirstBuilds);
        Assert.Equal(First, SceneManager.ActiveScene.Name);
        Assert.Equal(["Start"], SceneObject.Find("Greeter")!.GetComponent<Probe>()!.Calls);
        // The one frame is the one that starts the scene, so Start was recorded before the
        // script's first line ran, and dump adds no frame.
        Assert.Equal(1, GameTime.FrameCount);
        Assert.Single(run.Lines);
    }

    [Fact]
    public void A_first_scene_command_starts_the_script_there_and_the_first_scene_is_never_built()
    {
        // The comment line does not count as a command, so scene is still the first one and takes
        // the place of the start scene passed to Run.
        Run("# which scene\nscene Fixture\ndump Probe", startScene: First).Succeeded();

        Assert.Equal(0, FirstBuilds);
        Assert.Equal(["Start"], FixtureScene.Probe.Calls);
        Assert.Equal(1, GameTime.FrameCount);
    }

    [Fact]
    public void A_later_scene_command_replaces_the_scene()
    {
        Run("dump Greeter\nscene Fixture\ndump Probe\nscene First\ndump Greeter", startScene: First).Succeeded();

        // One build for the start scene and one for the later scene First. Probe is gone
        // afterwards because the fixture scene was replaced, not kept beside it.
        Assert.Equal(2, FirstBuilds);
        Assert.Null(SceneObject.Find("Probe"));
    }

    [Fact]
    public void An_empty_script_still_starts_the_first_scene_and_succeeds()
    {
        Assert.Empty(Run("# nothing to do\n", startScene: First).Succeeded().Lines);
        Assert.Equal(1, FirstBuilds);
    }
}
