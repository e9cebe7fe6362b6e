/*
 * Plays short scripts through the inherited Run and then reads the engine's static state:
 * Preferences, Screen, Pointer and GamePlayScript.Random. The base constructor has already
 * installed in-memory preferences and registered its two scenes when this one adds "Start", which
 * records how and when it was built. Because static state outlives a test, those that change the
 * screen, the pointer or the random source put it back at their end.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Scripting;

/// <summary>
/// The lines a recorded or random run starts with (stored values, the seed, the ad network, the screen):
/// set-up lines at the top act before any scene is built; and the mouse set frame by frame.
/// </summary>
public sealed class SetUpCommandTests : RunnerTest
{
    const string Start = "Start";

    /// <summary>A start scene that notes the stored level it was built with.</summary>
    public SetUpCommandTests() => SceneManager.Register(new SceneDefinition(Start, _ =>
    {
        StartBuilds++;
        LevelSeenByStart = Preferences.GetInt("Level");
    }));

    int StartBuilds { get; set; }

    /// <summary>
    /// Stays -1 while Start is never built; 0 means it was built before a level was stored, as in
    /// the row that begins with "wait 0".
    /// </summary>
    int LevelSeenByStart { get; set; } = -1;

    /// <summary>
    /// Start is skipped when only set-up lines stand before a scene line. Any other line builds it
    /// first, and so does the end of the script: "ads fill" is set-up, but a bare "ads" is a report
    /// that needs a scene, giving 1 build that saw level 3.
    /// </summary>
    [Theory]
    [InlineData("pref set Level int 3\nseed 4\nads fill\nscreen 800 600\nscene Fixture", 0, -1)]
    [InlineData("pref set Level int 3\npref del Music\nscene Fixture", 0, -1)]
    [InlineData("pref set Level int 3\nwait 0", 1, 3)]
    [InlineData("pref set Level int 3", 1, 3)]
    [InlineData("pref set Level int 3\nads\nscene Fixture", 1, 3)]
    [InlineData("scene Fixture\npref set Level int 3", 0, -1)]
    [InlineData("wait 0\npref set Level int 3", 1, 0)]
    public void Set_up_lines_at_the_top_act_before_the_first_scene_is_built(string script, int startBuilds, int levelSeen)
    {
        try
        {
            Run(script, startScene: Start).Succeeded();

            Assert.Equal(startBuilds, StartBuilds);
            Assert.Equal(levelSeen, LevelSeenByStart);
            Assert.Equal(3, Preferences.GetInt("Level"));
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave 800 x 600 to later
            // tests.
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    [Fact]
    public void A_seed_makes_the_games_random_draws_the_same()
    {
        Run("seed 42").Succeeded();
        int first = GamePlayScript.Random.Next();
        // Seeding again must restart the sequence, so the first draw after each run is compared.
        Run("seed 42").Succeeded();
        Assert.Equal(first, GamePlayScript.Random.Next());
        Run("seed 43").Succeeded();
        Assert.NotEqual(first, GamePlayScript.Random.Next());
        // Later tests would otherwise go on drawing from the sequence of seed 43.
        GamePlayScript.Random = new Random();
    }

    [Fact]
    public void The_screen_command_lays_the_screen_out_at_that_size()
    {
        try
        {
            Run("screen 1024 768").Succeeded();
            Assert.Equal((1024, 768), (Screen.Width, Screen.Height));
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    /// <summary>
    /// A pointer line without an action moves the mouse and keeps the button as it was: held after
    /// an earlier "down", not held if never pressed. Both "up" and "cancel" end the hold, but only
    /// "cancel" sets WasCancelled.
    /// </summary>
    [Theory]
    [InlineData("pointer at 10 20 down", 10f, 20f, true, false)]
    [InlineData("pointer at 10 20 down\nframes 1\npointer at 30 40", 30f, 40f, true, false)]
    [InlineData("pointer at 10 20 down\nframes 1\npointer at 30 40 up", 30f, 40f, false, false)]
    [InlineData("pointer at 10 20 down\nframes 1\npointer at 30 40 cancel", 30f, 40f, false, true)]
    [InlineData("pointer at 5.5 6", 5.5f, 6f, false, false)]
    public void The_pointer_command_is_the_mouse_before_a_frame(string script, float x, float y, bool held, bool cancelled)
    {
        Run(script).Succeeded();

        Assert.Equal(new Vector2(x, y), Pointer.Position);
        Assert.Equal(held, Pointer.IsHeld);
        Assert.Equal(cancelled, Pointer.WasCancelled);
        Pointer.Reset();
    }

    [Fact]
    public void The_view_button_is_held_and_let_go_before_a_frame()
    {
        Run("pointer at 100 200\npointer look down").Succeeded();
        Assert.True(Pointer.IsLookHeld);
        // The view button is tracked apart from the main one, so pressing it must not count as a
        // hold.
        Assert.False(Pointer.IsHeld);

        Run("pointer look up").Succeeded();
        Assert.False(Pointer.IsLookHeld);
        Pointer.Reset();
    }

    [Theory]
    [InlineData("pointer at 1 2 wiggle", "line 1 (pointer at): the pointer action must be down or up or cancel, not 'wiggle'")]
    [InlineData("pointer look sideways", "line 1 (pointer look): the view button must be down or up, not 'sideways'")]
    [InlineData("screen 0 600", "line 1 (screen): the screen's width and height must be more than 0 pixels")]
    [InlineData("seed many", "line 1 (seed): the seed must be a whole number, not 'many'")]
    public void Bad_set_up_and_pointer_lines_fail_in_plain_words(string script, string error)
    {
        var run = Run(script);

        Assert.Equal(1, run.ExitCode);
        // A failing line gives exit code 1 and a single error that starts with the line number and
        // the command; text after the expected part is allowed.
        Assert.StartsWith(error, Assert.Single(run.Errors));
    }
}
