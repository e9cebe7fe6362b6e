using System.Globalization;
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;
using Groundworks.Game.Frontend.Effects;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Menus.MenuKit;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.Menus;

/// <summary>
/// "1_Levels": eight jobs' machines stand in a row along the site, and one card at a time names a
/// job while the camera glides to its machine; locks on the levels not reached, the loading screen,
/// and the consent question asked once.
/// </summary>
public static class LevelsScene
{
    /// <summary>How far apart the eight machines stand along x.</summary>
    const float Spacing = 60f;

    /// <summary>
    /// Added to the machine's place on the row, so level 1 is seen from (-8, 6.5, -17) and level 3,
    /// whose machine stands at x 120, from (112, 6.5, -17).
    /// </summary>
    static readonly Vector3 CameraFromMachine = new(-8f, 6.5f, -17f);

    /// <summary>Where the camera stands to show a level's machine, and the direction it looks (the same for all).</summary>
    static Vector3 Spot(int level) => MachineSpot(level) + CameraFromMachine;

    /// <summary>Where a level's machine stands in the row.</summary>
    static Vector3 MachineSpot(int level) => new((level - 1) * Spacing, 0f, 0f);

    public static void Build(Scene scene)
    {
        // Looking a little below the machine, so it stands above the card.
        var camera = Ground(Spot(1), new Vector3(-0.5f, -0.5f, 2f), groundSize: 1200f);
        Showcase();

        var canvas = Canvas("LevelsCanvas", 10);
        var levels = canvas.Add(new LevelsScript());
        canvas.Add(new FocusGroup { ArrowsPage = true });

        // Below the banner the ads manager keeps along the top; narrow enough to leave BACK its corner in the narrowest window.
        var header = Plate("Header", canvas, new Vector2(0f, 1.95f), new Vector2(2.7f, 0.8f), PlateColor, ScreenEdge.Top, corner: PanelStyle.CardCorner, order: 1, raised: true);
        Label<TextLabel>(header, "Header Text", "CHOOSE A JOB", Vector2.Zero, 0.32f, Color.SafetyYellow, 2.6f, order: 2);

        foreach (var row in LevelTable.All) levels.Levels.Add(Card(canvas, row, camera, levels));
        levels.locks = levels.Levels.Select((card, i) => card.Transform.Find("Lock" + (i + 1).ToString(CultureInfo.InvariantCulture))!.Object).ToList();

        // The browse buttons flank PLAY under the card, so no window is too narrow for them beside it.
        levels.left = Keyed(canvas, "Left", "<", new Vector2(-2.05f, -2.6f), new Vector2(0.9f, 0.7f), Blue, Bind.To(levels, nameof(LevelsScript.leftBtnFunc)), [], [InputAction.MenuLeft, Catalogue.GameActions.PageLeft]).Object;
        levels.left.Add(new LeftArrowEffect());
        levels.right = Keyed(canvas, "Right", ">", new Vector2(1.95f, -2.6f), new Vector2(0.9f, 0.7f), Blue, Bind.To(levels, nameof(LevelsScript.rightBtnFunc)), [], [InputAction.MenuRight, Catalogue.GameActions.PageRight]).Object;
        levels.right.Add(new LeftArrowEffect());
        levels.play = Keyed(canvas, "Play", "PLAY  (Enter)", new Vector2(0f, -2.6f), new Vector2(2.6f, 0.7f), Go, Bind.To(levels, nameof(LevelsScript.btnLevel)), [Key.Space], [InputAction.Confirm], order: 8, icon: IconShape.Play).Naming("PLAY  ({0})", InputAction.Confirm).Object;
        levels.play.Add(new ArrowEffect());
        levels.play.Add(new MainChoice());
        // Over the card's right corner, shown for a level with a kept run.
        levels.watch = Keyed(canvas, "Watch", "WATCH (W)", new Vector2(2.2f, 0.45f), new Vector2(1.8f, 0.6f), Blue, Bind.To(levels, nameof(LevelsScript.btnWatch)), [Key.W], order: 8, icon: IconShape.Play).Object;
        var back = Keyed(canvas, "Back", "BACK (Esc)", new Vector2(-4.4f, 1.95f), new Vector2(1.7f, 0.7f), Blue, Bind.To(levels, nameof(LevelsScript.back)), [], edge: ScreenEdge.Left | ScreenEdge.Top);
        back.Object.Add(new BackChoice());
        levels.backle = back.Object;

        var loading = Canvas("LoadingCanvas", 30);
        levels.loadingbg = Plate("loadingbg", loading, Vector2.Zero, Engine.UI.ScreenUnits.MaxSize, new Color(0.05f, 0.07f, 0.1f, 0.97f), corner: 0f, order: 1);
        levels.LoadingAdText = Label(levels.loadingbg, "LoadingAdText", "Loading the site… an ad may show first", new Vector2(0f, -0.9f), 0.32f, Color.White, 6f).Object;
        levels.LoadingText = Label(levels.loadingbg, "LoadingText", "Loading the site…", new Vector2(0f, -0.9f), 0.36f, Color.White, 6f).Object;
        var spinner = new SceneObject("Spinner", levels.loadingbg, new Vector3(0f, 0.3f, 0f));
        spinner.Add(new LoopRotate());
        for (int i = 0; i < 3; i++)
            Plate("Spoke", spinner, Vector2.Zero, new Vector2(1.1f, 0.16f), i == 0 ? Color.SafetyYellow : Muted, corner: 0.05f, order: 2).Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 60f);
        levels.loadingbg.SetActive(false);

        Consent();
    }

    /// <summary>One level's card above PLAY at the foot of the screen, with its lock over it; hidden until shown.</summary>
    static SceneObject Card(SceneObject canvas, LevelRow row, SceneObject camera, LevelsScript levels)
    {
        row.CheckComplete();
        string n = row.Number.ToString(CultureInfo.InvariantCulture);
        var card = Plate("Card" + n, canvas, new Vector2(0f, -1.05f), new Vector2(6.2f, 2.1f), PlateColor.WithAlpha(0.94f), corner: PanelStyle.CardCorner, order: 2, raised: true);
        var view = card.Add(new LevelCardView { Camera = camera, Spot = Spot(row.Number), Level = row.Number });
        Plate("Card Badge", card, new Vector2(-2.45f, 0.35f), new Vector2(1f, 1f), Color.SafetyYellow, corner: 0.5f, order: 3);
        Label<TextLabel>(card, "Card Number", n, new Vector2(-2.45f, 0.35f), 0.55f, Ink, 1f, order: 4);
        Label<TextLabel>(card, "Card Machine", row.Machine, new Vector2(0.55f, 0.62f), 0.34f, Color.SafetyYellow, 4.6f, order: 4);
        Label<TextLabel>(card, "Card Job", row.Job, new Vector2(0.55f, 0.08f), 0.22f, Color.White, 4.8f, order: 4);
        Label<TextLabel>(card, "Card Time", $"Level {n} of {LevelTable.Count}  ·  {row.TimeLimit:0} seconds on the clock", new Vector2(0f, -0.5f), 0.2f, Muted, 6f, order: 4);

        // The best run flanks the PLAY button along the card's foot: stars left, time right.
        view.Best = new SceneObject("Card" + n + " Best", card, new Vector3(0f, -0.8f, 0f));
        view.BestStars = Stars(view.Best, "Card" + n + " Star", new Vector2(-2.3f, 0f), 0.34f, 0.4f, 4);
        view.BestTime = Label<TextLabel>(view.Best, "Card" + n + " Best Time", "", new Vector2(2.25f, 0f), 0.2f, Color.White, 1.6f, order: 4);

        var lockCover = Plate("Lock" + n, card, Vector2.Zero, new Vector2(6.2f, 2.1f), new Color(0.05f, 0.05f, 0.07f, 0.93f), corner: PanelStyle.CardCorner, order: 5);
        new SceneObject("Lock Icon", lockCover, new Vector3(-2.45f, 0.3f, 0f)).Add(new Icon { Shape = IconShape.Lock, Size = new Vector2(1.1f), Color = Color.SafetyYellow, Order = 6 });
        string before = (row.Number - 1).ToString(CultureInfo.InvariantCulture);
        Label<TextLabel>(lockCover, "Lock Text", "LOCKED", new Vector2(0.55f, 0.35f), 0.4f, Color.White, 4.6f, order: 9);
        Label<TextLabel>(lockCover, "Lock Hint", $"Finish level {before} to open this job.", new Vector2(0.55f, -0.2f), 0.22f, Muted, 4.8f, order: 9);
        card.SetActive(false);
        return card;
    }

    /// <summary>Each level's machine in a row, on its own patch of site.</summary>
    static void Showcase()
    {
        var row = new SceneObject("Showcase");
        foreach (var level in LevelTable.All)
        {
            var at = MachineSpot(level.Number);
            Scenery.Flat("Patch", row, at + new Vector3(0f, 0.02f, 4f), new Vector3(34f, 1f, 30f), 0f, level.Number % 2 == 0 ? Color.SandBrown : Color.ConcreteGrey);
            for (int c = 0; c < 4; c++) Props.Cone(row, at + new Vector3(-12f + c * 2.2f, 0f, -8f));
        }
        foreach (var level in LevelTable.All) level.Showcase(row, MachineSpot(level.Number));
    }

    /// <summary>The question on personalised ads, asked once over the list, and the privacy text it links to.</summary>
    static void Consent()
    {
        var canvas = Canvas("ConsentCanvas", 40);
        // Modal returns two objects with different uses: the shade is what gets shown and hidden,
        // while the plate is the parent for the buttons. At this height the lines of text sit at y
        // 0.8, 0.38 and -0.04, above the buttons' top edge at -1.0.
        var (question, plate) = Modal("ConsentPanel", canvas, "Ads that suit you?", ["The game is free thanks to ads.", "May they be chosen by your interests?", "You can read how we use data first."], Color.SafetyYellow, new Vector2(6.2f, 3.9f));
        var (privacy, text) = Modal("PrivacyPanel", canvas, "Your data", ["With yes, ads may use an advertising id.", "With no, every ad is a general one.", "Progress and settings stay on this computer."], Color.SafetyYellow, new Vector2(6.2f, 3.6f));
        var consent = canvas.Add(new ConcentAndPolicy { consentPanel = question, privacyPanel = privacy });
        // Order 24 is one above the highest order Modal uses for its texts, so the buttons lie on
        // top of the plate.
        Keyed(plate, "Accept", "YES (Y)", new Vector2(-1.95f, -1.35f), new Vector2(1.9f, 0.7f), Go, Bind.To(consent, nameof(ConcentAndPolicy.Accept)), [Key.Y], order: 24);
        // The focus starts on reading, not on either answer: the choice is the player's to make.
        Keyed(plate, "ShowPrivacy", "READ (R)", new Vector2(0f, -1.35f), new Vector2(1.9f, 0.7f), Blue, Bind.To(consent, nameof(ConcentAndPolicy.ShowPrivacy)), [Key.R], order: 24).Object.Add(new MainChoice());
        Keyed(plate, "Decline", "NO (N)", new Vector2(1.95f, -1.35f), new Vector2(1.9f, 0.7f), Stop, Bind.To(consent, nameof(ConcentAndPolicy.Decline)), [Key.N], order: 24);
        // The only button of the two panels bound to Confirm. It is both the main and the back
        // choice, because closing the text is all that can be done here.
        var okay = Keyed(text, "PrivacyOkay", "OK (O)", new Vector2(0f, -1.25f), new Vector2(2.2f, 0.7f), Go, Bind.To(consent, nameof(ConcentAndPolicy.PrivacyOkay)), [Key.O], [InputAction.Confirm], order: 24).Object;
        okay.Add(new BackChoice());
        okay.Add(new MainChoice());
        // Hidden last, once their contents are complete; ConcentAndPolicy holds both panels and
        // can show them when they are needed.
        question.SetActive(false);
        privacy.SetActive(false);
    }
}
