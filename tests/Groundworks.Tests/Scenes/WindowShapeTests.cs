using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Scenes;

/// <summary>
/// The real scenes at many window shapes: every button the layout shows in a 16:9 window (and can
/// be pressed there) lies whole inside the screen layer and still takes a press at its centre (or is
/// under a panel, as panels are meant to be), in every level's stages, on every end panel, the pause
/// menu and the menus.
/// </summary>
public sealed class WindowShapeTests : ScenarioTest
{
    static readonly (int Width, int Height)[] Shapes =
    [
        (640, 480), (800, 600), (1024, 768), (1280, 720), (1920, 1080), (2560, 1080), (3840, 1080),
        (1000, 1000), (720, 1280), (300, 700), (300, 1500),
    ];

    /// <summary>The panels of the game-play scene, each brought to where the layout rests it: local (0, 0).</summary>
    static readonly string[] Panels =
    [
        "LevelComplete", "GameComplete", "Win", "GameOver", "TimeOver", "RateUsPopup", "CheckInternet", "PermissionForAd", "youAreRewarded",
    ];

    readonly List<string> problems = new();

    public static TheoryData<int> Levels => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_control_of_a_level_is_on_screen_and_takes_a_press_at_every_window_shape(int level)
    {
        Start(level);
        Check($"level {level}'s intro");

        Then("click GamePlayScript.btnOk\nwait 1.5");
        Check($"level {level} after OK");

        // Each machine stage's controls, brought back as the pause menu's Resume does.
        foreach (int stage in new[] { 2, 3, 4 })
        {
            Then("click GamePlayScript.btnPause\nwait 0.5");
            GameManager.Instance.arrow = stage;
            Then("click GamePlayScript.btnResume\nwait 1");
            // A stage without controls in this level shows none.
            Check($"level {level} on stage {stage}", expectButtons: false);
        }
        // In the loader levels the crane panel comes as a player brings it: the truck leaves the loader and arrives at the walls.
        if (level is 5 or 8)
        {
            Then("click \"Drive To Walls\"\nwait 1");
            var yard = SceneObject.Find(ObjectNames.DeliveryPoint)!.Transform.Position;
            Then(FormattableString.Invariant($"set LoadedTruck position {yard.X} {yard.Y + 0.4f} {yard.Z}\nwait 2"));
        }
        else Then("call GamePlayScript.CraneController\nwait 1");
        Check($"level {level} with the crane panel in");
        if (level is 5 or 8) Assert.Contains(ReachableButtons(), e => e.Object.Name == "Ball Left");

        AssertNoProblems();
    }

    [Fact]
    public void Level_2_s_lever_comes_on_screen_whole_when_the_sand_truck_reaches_the_hopper_and_goes_whole_when_pulled()
    {
        Start(2);
        // The sand loading's hand-over, then the truck put on the delivery point under the hopper.
        Then("click GamePlayScript.btnOk\nwait 1\ncall sanddrop.wait\nset SandTruck position 244.9 0.4 235.15\nwait 1");
        Check("level 2's lever stage");

        Assert.Contains(ReachableButtons(), e => e.Object.Name == "Lever");
        AssertNoProblems();

        // Pulled, the lever leaves the screen, and no empty panel stays behind it.
        Then("click Lever\nwait 1");
        var panel = SceneObject.Find("Lever Panel")!;
        Assert.DoesNotContain(ScreenLayer.CollectShown(), e => ScreenLayoutCheck.IsUnder(e.Object, panel) && ScreenUnits.Covers(e.Bounds.Center));
    }

    [Fact]
    public void The_pause_menu_opened_during_the_intro_covers_it_and_takes_the_presses()
    {
        Start(5);
        Then("click GamePlayScript.btnPause\nwait 0.5");
        Check("the pause menu over the intro");

        var intro = SceneObject.Find("Level5")!;
        var menu = SceneObject.Find("PauseMenu")!;
        var shown = ScreenLayer.CollectShown();
        int lastOfIntro = LastIndexUnder(shown, intro), firstOfMenu = FirstIndexUnder(shown, menu);
        Assert.True(lastOfIntro >= 0 && firstOfMenu > lastOfIntro, "every part of the intro panel draws below the pause menu");
        AssertNoProblems();
    }

    [Fact]
    public void Every_end_panel_and_the_pause_menu_show_their_buttons_whole_at_every_window_shape()
    {
        Start(3);
        Then("click GamePlayScript.btnOk\nwait 1.5\nclick GamePlayScript.btnPause\nwait 0.5");
        Check("the pause menu");
        Then("click SettingsBtn\nwait 0.2");
        Check("the sound settings over the pause menu");
        Then("click SettingsOk\nwait 0.2");
        Then("click GamePlayScript.btnResume\nwait 1");

        foreach (var name in Panels)
        {
            var panel = SceneObject.Find(name)!;
            var (wasActive, wasAt) = (panel.ActiveSelf, panel.Transform.LocalPosition);
            panel.SetActive(true);
            panel.Transform.LocalPosition = default;
            // A win panel as a new best shows it, with its tag beside the stars.
            SceneObject.Find(name + " NewBest")?.SetActive(true);
            Check($"the {name} panel");
            panel.Transform.LocalPosition = wasAt;
            panel.SetActive(wasActive);
        }
        AssertNoProblems();
    }

    /// <summary>Each menu state, reached from a returning player's start; the entrance motions are over after 4 s.</summary>
    public static TheoryData<string, string> MenuStates => new()
    {
        { "the main menu", "scene 0_MainMenu\nwait 4.5" },
        { "the first-opening privacy panel", "pref del FIRSTTIMEOPENING\nscene 0_MainMenu\nwait 0.5" },
        { "the exit dialog", "scene 0_MainMenu\nwait 4.5\nkey down Escape\nwait 1.5\nkey up Escape" },
        { "the settings panel", "scene 0_MainMenu\nwait 4.5\nclick MainMenuEfftecs.setting" },
        { "the controls screen", "scene 0_MainMenu\nwait 4.5\nclick MainMenuEfftecs.setting\nclick SettingsControls" },
        { "the level list", "pref set ConsentSet int 1\nscene 1_Levels\nwait 1" },
        { "a won card", "pref set ConsentSet int 1\npref set BestTime1 float 42.5\npref set Stars1 int 2\nscene 1_Levels\nwait 1" },
        { "a locked card", "pref set ConsentSet int 1\nscene 1_Levels\nclick LevelsScript.rightBtnFunc\nwait 1" },
        { "the consent question", "pref del ConsentSet\nscene 1_Levels\nwait 1" },
        { "the privacy text", "pref del ConsentSet\nscene 1_Levels\nclick ConcentAndPolicy.ShowPrivacy\nwait 1" },
        { "the tutorial's skip", "pref set levelConditions int 1\npref del FIRSTTIME\nscene 2_GamePlay\nwait 4.2" },
    };

    [Theory]
    [MemberData(nameof(MenuStates))]
    public void The_menus_buttons_are_on_screen_at_every_window_shape(string state, string script)
    {
        Run(script + "\n", null).Succeeded();

        Check(state);

        AssertNoProblems();
    }

    void AssertNoProblems() => Assert.True(problems.Count == 0, string.Join("\n", problems));

    static void Start(int level) =>
        Run($"pref set Level int 8\npref set levelConditions int {level}\nscene 2_GamePlay\nwait 0.5\n", null).Succeeded();

    /// <summary>Plays on in the scene already loaded.</summary>
    static void Then(string script) => Run(script + "\n", null).Succeeded();

    /// <summary>Notes every button reachable at 16:9 that is cut off or covered at another shape.</summary>
    void Check(string state, bool expectButtons = true)
    {
        try
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
            var reachable = ReachableButtons();
            if (reachable.Count == 0 && expectButtons) problems.Add($"{state}: no button to press at all");
            foreach (var (width, height) in Shapes)
            {
                Screen.SetSize(width, height);
                ScreenLayer.CollectShown();
                float halfWidth = ScreenUnits.Width / 2f + 0.001f, halfHeight = ScreenUnits.Height / 2f + 0.001f;
                foreach (var element in reachable)
                {
                    var b = element.Bounds;
                    string where = $"{state} at {width}x{height}: '{element.Object.Name}'";
                    if (b.Left < -halfWidth || b.Right > halfWidth || b.Bottom < -halfHeight || b.Top > halfHeight)
                        problems.Add($"{where} lies at x {b.Left:0.##} to {b.Right:0.##}, y {b.Bottom:0.##} to {b.Top:0.##}, outside ±{halfWidth:0.##}, ±{halfHeight:0.##}");
                    else if (ScreenLayer.TargetAt(b.Center) is { } cover && cover != element.Object && !IsPanel(cover))
                        problems.Add($"{where} is covered by '{cover.Name}'");
                }
                problems.AddRange(ScreenLayoutCheck.Problems($"{state} at {width}x{height}"));
            }
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        }
    }

    /// <summary>The drawn elements of shown buttons that take a press at their centre, on screen in this window.</summary>
    static List<ScreenElement> ReachableButtons()
    {
        var found = new List<ScreenElement>();
        foreach (var element in ScreenLayer.CollectShown())
        {
            var button = element.Object.GetComponent<IPointerControl>();
            if (button is null || !button.IsShown || element.Color.A <= 0.01f) continue;
            if (found.Exists(e => e.Object == element.Object)) continue;
            var centre = element.Bounds.Center;
            bool onScreen = MathF.Abs(centre.X) <= ScreenUnits.Width / 2f && MathF.Abs(centre.Y) <= ScreenUnits.Height / 2f;
            if (onScreen && ScreenLayer.TargetAt(centre) == element.Object) found.Add(element);
        }
        return found;
    }

    /// <summary>Panels are meant to cover the game beneath them; in a narrow window they cover more of it.</summary>
    static bool IsPanel(SceneObject o) => new[] { "PanelCanvas", "StoryCanvas" }.Any(name => SceneObject.Find(name) is { } panels && o != panels && ScreenLayoutCheck.IsUnder(o, panels));

    static int LastIndexUnder(IReadOnlyList<ScreenElement> shown, SceneObject root)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
            if (ScreenLayoutCheck.IsUnder(shown[i].Object, root)) return i;
        return -1;
    }

    static int FirstIndexUnder(IReadOnlyList<ScreenElement> shown, SceneObject root)
    {
        for (int i = 0; i < shown.Count; i++)
            if (ScreenLayoutCheck.IsUnder(shown[i].Object, root)) return i;
        return -1;
    }
}
