using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The tutorial that teaches the controls on the first start, and one story panel a level ("Story1"
/// … "Story8" under "Stories"), whose START begins the level as the intro's OK does. Drawn below the
/// pause menu, so Escape's pause covers them.
/// </summary>
internal static class Stories
{
    /// <summary>
    /// Strip colour of the outer two tutorial cards; the middle one is yellow.
    /// </summary>
    static readonly Color Blue = Color.FromHex(0x3C6E9E);

    /// <summary>
    /// The story's lines on the controls of the level's first stage: the keys, filled from the bindings
    /// of now, and what the mouse does.
    /// </summary>
    static (string Format, InputAction[] Actions) Keys(HudStage stage) => stage switch
    {
        HudStage.Driving => ("Drive: {0} gas, {1} brake, {2} and {3} steer, {4} hard brake\nor hold the pedals on screen and drag the wheel",
            [GameActions.Gas, GameActions.Brake, GameActions.SteerLeft, GameActions.SteerRight, GameActions.HardBrake]),
        HudStage.Excavator => ("Excavator: {0} and {1} slew, {2} and {3} boom, {4} and {5} bucket\nor hold the buttons on screen",
            [GameActions.SlewLeft, GameActions.SlewRight, GameActions.BoomUp, GameActions.BoomDown, GameActions.BucketCurl, GameActions.BucketOpen]),
        HudStage.MachinePanels => ("Crane: hold the buttons on screen, or their keys", []),
        _ => ("Cranes: {0} and {1} slew, {2} and {3} boom, or the buttons on screen",
            [GameActions.SlewLeft, GameActions.SlewRight, GameActions.BoomUp, GameActions.BoomDown]),
    };

    public static StoryParts Build(GamePlayScript level, TutorialScript tutorial)
    {
        var parts = new StoryParts { Canvas = Canvas("StoryCanvas", 19) };
        var stories = new SceneObject("Stories", parts.Canvas);
        foreach (var row in LevelTable.All)
        {
            row.CheckComplete();
            string n = row.Number.ToString(CultureInfo.InvariantCulture);
            var story = Card("Story" + n, stories, Vector2.Zero, new Vector2(6.2f, 4.4f), Color.SafetyYellow, $"Level {n}  ·  {row.TimeLimit:0} s", order: 10);
            story.Add(new FocusGroup());
            Label<TextLabel>(story, "Story Job", row.Job, new Vector2(0f, 1.05f), PanelStyle.LineSize, Color.White, 5.8f, order: 12);
            Label<TextLabel>(story, "Story Line", row.Story, new Vector2(0f, 0.4f), PanelStyle.SmallSize, Muted, 5.8f, order: 12);
            Plate("Story Keys Plate", story, new Vector2(0f, -0.35f), new Vector2(5.8f, 0.6f), new Color(1f, 1f, 1f, 0.08f), corner: 0.15f, order: 11);
            var (keys, actions) = Keys(row.HudStage);
            // A level with the wall route names the key that takes it.
            if (row.WallRoute is not null) (keys, actions) = (keys + "\nOR DRIVE TO THE WALLS: {" + actions.Length + "}", [.. actions, GameActions.DriveAway]);
            BindingLabel<TextLabel>(story, "Story Keys", keys, actions, new Vector2(0f, -0.35f), 0.2f, Color.SafetyYellow, 5.7f, order: 12);
            // Named OK as the intro's was: it is the level's OK.
            var start = Button(story, "OK", "START  (Enter)", new Vector2(0f, -1.45f), new Vector2(2.8f, 0.8f), Go, Bind.To(level, nameof(GamePlayScript.btnOk)), order: 13, icon: IconShape.Play);
            start.OnClick.Add(Bind.To(tutorial, nameof(TutorialScript.StartGame)));
            start.Object.Add(new ScreenKey { Action = InputAction.Confirm });
            start.Naming("START  ({0})", InputAction.Confirm);
            start.Object.Add(new MainChoice());
            story.SetActive(false);
            parts.Stories.Add(story);
        }
        stories.SetActive(false);

        parts.TutorialPanel = Tutorial(parts.Canvas, tutorial, out parts.SkipButton);
        parts.TutorialPanel.SetActive(false);
        return parts;
    }

    /// <summary>A full-screen sheet on how to work the machines with the mouse, the keys or a pad.</summary>
    static SceneObject Tutorial(SceneObject canvas, TutorialScript tutorial, out SceneObject skip)
    {
        // Its title sits below the banner the ads manager keeps along the top.
        var sheet = Plate("TutorialPanel", canvas, Vector2.Zero, ScreenUnits.MaxSize, new Color(0.07f, 0.09f, 0.13f, 1f), corner: 0f, order: 30);
        sheet.Add(new FocusGroup());
        Label<TextLabel>(sheet, "Tutorial Title", "HOW TO WORK THE SITE", new Vector2(0f, 1.95f), 0.46f, Color.SafetyYellow, 6.2f, order: 31);
        (string Head, string[] Lines)[] columns =
        [
            ("MOUSE", ["Click and hold the", "buttons on screen.", "Drag the wheel", "to steer."]),
            ("KEYS", ["W/↑ gas, S/↓ brake", "A D/← → steer, slew", "W S/↑ ↓ booms", "Q E bucket, Esc pause"]),
            ("GAMEPAD", ["Triggers: gas, brake", "Stick: steer", "D-pad: slew, booms", "Shoulders: bucket"]),
        ];
        for (int c = 0; c < columns.Length; c++)
        {
            var at = new Vector2((c - 1) * 2.1f, -0.05f);
            var card = Card("Tutorial " + columns[c].Head, sheet, at, new Vector2(2f, 3.1f), c == 1 ? Color.SafetyYellow : Blue, columns[c].Head, order: 31, strip: 0.6f);
            for (int l = 0; l < columns[c].Lines.Length; l++)
                Label<TextLabel>(card, "Tutorial Line", columns[c].Lines[l], new Vector2(0f, 0.5f - l * 0.45f), 0.17f, Color.White, 1.95f, order: 33);
        }
        Label<TextLabel>(sheet, "Tutorial Goal", "Beat the clock: every job has its own countdown.", new Vector2(0f, -1.85f), 0.22f, Muted, 6.2f, order: 31);
        var button = Button(sheet, "SkipButton", "GOT IT  (Enter)", new Vector2(0f, -2.45f), new Vector2(2.8f, 0.7f), Go, Bind.To(tutorial, nameof(TutorialScript.ActiveGame)), order: 33, icon: IconShape.Play);
        button.Object.Add(new ScreenKey { Action = InputAction.Confirm });
        button.Naming("GOT IT  ({0})", InputAction.Confirm);
        button.Object.Add(new MainChoice());
        skip = button.Object;
        return sheet;
    }
}
