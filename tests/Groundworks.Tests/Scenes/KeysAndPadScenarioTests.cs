using Groundworks.Game.Frontend;
using Groundworks.Tests.Scripting;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The menus, the panels of a level and a machine worked by keys alone and by a pad alone, played
/// headless on the real scenes: each script is written with keys, and its pad run swaps every key
/// for the pad button or trigger that does the same.
/// </summary>
public sealed class KeysAndPadScenarioTests : ScenarioTest
{
    /// <summary>Each key of the scripts and what a pad does in its place.</summary>
    static readonly (string Key, string Pad)[] PadFor =
    [
        ("key tap Up", "pad tap DPadUp"),
        ("key tap Down", "pad tap DPadDown"),
        ("key tap Left", "pad tap DPadLeft"),
        ("key tap Right", "pad tap DPadRight"),
        ("key tap Enter", "pad tap South"),
        ("key tap Escape", "pad tap East"),
        // Driving: the right trigger is the gas.
        ("key down Up", "pad axis rightTrigger 1"),
        ("key up Up", "pad axis rightTrigger 0"),
        // A machine's hold button.
        ("key down Right", "pad down DPadRight"),
        ("key up Right", "pad up DPadRight"),
    ];

    public KeysAndPadScenarioTests() => RateUs.RateUsCount = 0;

    public static TheoryData<string> Inputs => ["keys", "pad"];

    static RunResult PlayBy(string input, string script)
    {
        string text = Script(script);
        if (input == "pad")
        {
            foreach (var (key, pad) in PadFor) text = text.Replace(key + "\n", pad + "\n");
            Assert.DoesNotContain("\nkey ", text);
        }
        return Run(text, null).Succeeded();
    }

    static string? Focus(RunResult run, int state) => State(run, state).GetProperty("focus").GetString();

    static bool Flag(RunResult run, int state, string flag) => Manager(run, state).GetProperty(flag).GetBoolean();

    [Fact]
    public void Keys_down_before_a_panel_comes_up_do_nothing_on_it_until_pressed_again()
    {
        var run = Play("keys-held.gw");

        // Paused with Down and Enter held from the drive: the ring stands on Resume, where it starts, and nothing was clicked.
        for (int state = 0; state < 2; state++)
        {
            Assert.Equal("2_GamePlay", State(run, state).GetProperty("scene").GetString());
            Assert.True(Manager(run, state).GetProperty("pause").GetBoolean(), $"state {state}: paused");
            Assert.Contains(Focus(run, state), new string?[] { null, "Resume" });
        }
        // Pressed again, the arrows move the ring, and Enter on Resume resumes.
        Assert.NotEqual("Resume", Focus(run, 2));
        Assert.False(Manager(run, 3).GetProperty("pause").GetBoolean());

        // Escape held from the level list into the main menu: no exit dialog until a fresh press.
        Assert.Equal("0_MainMenu", State(run, 4).GetProperty("scene").GetString());
        Assert.Equal(10f, Y(Dump(run, "Dialog", 0)));
        Assert.Equal(0f, Y(Dump(run, "Dialog", 1)));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_menus_and_every_panel_of_a_level_answer_the_arrows_confirm_and_back(string input)
    {
        var run = PlayBy(input, "keys-menus.gw");

        // The main menu: the first arrow finds PLAY, the next ones move about the menu.
        Assert.Equal(["Play", "RateUs", "Play", "SettingButton"], Enumerable.Range(0, 4).Select(i => Focus(run, i)));
        // Its settings panel comes up with the focus on OK, and closing it finds the gear again.
        Assert.Equal("SettingsOk", Focus(run, 4));
        Assert.Equal("SettingButton", Focus(run, 5));
        // PLAY to the level list, whose PLAY is focused on arrival; it starts level 1 on its story's START.
        Assert.Equal("1_Levels", SceneOf(run, 6));
        Assert.Equal("Play", Focus(run, 6));
        Assert.Equal("2_GamePlay", SceneOf(run, 7));
        Assert.Equal("OK", Focus(run, 7));
        // In play no focus shows; back pauses, with the focus on Resume.
        Assert.Null(Focus(run, 8));
        Assert.Equal(1, State(run, 8).GetProperty("timeScale").GetSingle());
        Assert.True(Flag(run, 9, "pause"));
        Assert.Equal("Resume", Focus(run, 9));
        // The pause menu's settings: a slider turned down two steps, a switch flipped, OK back to the pause menu.
        Assert.Equal("SettingsOk", Focus(run, 10));
        Assert.Equal("VibrationToggle", Focus(run, 11));
        Assert.Equal(0, Pref(run, "Vibration", 11));
        Assert.Equal(-4f, State(run, 11).GetProperty("prefs").GetProperty("G_Music").GetSingle(), 3);
        Assert.Equal("SettingsBtn", Focus(run, 12));
        Assert.True(Flag(run, 12, "pause"));
        Assert.Equal("Resume", Focus(run, 13));
        // Resume: the clock runs and the gas drives the truck to the spot.
        Assert.False(Flag(run, 14, "pause"));
        Assert.Null(Focus(run, 14));
        Assert.True(Flag(run, 15, "win"));
        Assert.Equal("Next", Focus(run, 15));
        // The win panel's Replay starts the level afresh.
        Assert.Equal("Replay", Focus(run, 16));
        Assert.False(Flag(run, 17, "win"));
        // Left to run out, the time-over panel comes up on Replay; its Menu goes to the main menu.
        Assert.True(Flag(run, 18, "gameover"));
        Assert.Equal("Replay", Focus(run, 18));
        Assert.False(Flag(run, 19, "gameover"));
        Assert.Equal("0_MainMenu", SceneOf(run, 20));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_consent_question_and_the_level_list_answer_the_keys_and_the_pad(string input)
    {
        var run = PlayBy(input, "keys-consent.gw");

        Assert.Equal("ShowPrivacy", Focus(run, 0));
        Assert.Equal("PrivacyOkay", Focus(run, 1));
        Assert.Equal("ShowPrivacy", Focus(run, 2));
        Assert.Equal("Decline", Focus(run, 3));
        Assert.Equal(0, Pref(run, "ConsentSet", 4));
        Assert.Equal("Play", Focus(run, 4));
        // The arrow browses onto level 4's locked card: PLAY hides and the focus goes to what is left.
        Assert.True(Shown(run, "Lock4"));
        Assert.Equal("Left", Focus(run, 5));
        Assert.Equal("0_MainMenu", SceneOf(run, 6));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Left_and_right_browse_the_level_cards_and_leave_the_focus_on_play(string input)
    {
        var run = PlayBy(input, "keys-levels.gw");

        // The first card, whose browse-left button is hidden: Left shows the focus on PLAY and keeps it there.
        Assert.Equal("Play", Focus(run, 0));
        Assert.Equal("Play", Focus(run, 1));
        Assert.True(Shown(run, "Card1"));
        Assert.Equal("Play", Focus(run, 2));
        Assert.True(Shown(run, "Card2"));
        // Onto level 4, locked: no PLAY, the focus on what is left; back on level 3 it is on PLAY again.
        Assert.False(Shown(run, "Play", 0));
        Assert.Equal("Left", Focus(run, 3));
        Assert.True(Shown(run, "Card3"));
        Assert.True(Shown(run, "Play", 1));
        Assert.Equal("Play", Focus(run, 4));
        Assert.True(Shown(run, "loadingbg"));
        // Opened on level 5, not reached yet: its lock and no PLAY.
        Assert.True(Shown(run, "Card5"));
        Assert.True(Shown(run, "Lock5"));
        Assert.False(Shown(run, "Play", 2));
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void At_a_machine_stage_the_arrows_work_the_machine_not_the_focus(string input)
    {
        var run = PlayBy(input, "keys-machine.gw");

        Assert.Equal("OK", Focus(run, 0));
        Assert.Equal("Resume", Focus(run, 1));
        Assert.Null(Focus(run, 2));
        // Held right, the slew swung the ball into the tower.
        Assert.Equal(1, Manager(run, 3).GetProperty("CounterForTank").GetInt32());
        Assert.Null(Focus(run, 3));
        Assert.True(Flag(run, 4, "win"));
        Assert.Equal("Next", Focus(run, 4));
    }
}
