using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Platform;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;
using Groundworks.Game.Scenes.Prefabs;
using static Groundworks.Game.Scenes.Prefabs.ScreenKit;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>
/// The panels over the game: the intro "Level1" … "Level8" with a line on the job and OK; the end
/// panels "LevelComplete", "GameComplete", "Win", "GameOver" and "TimeOver" with their buttons and
/// level numbers; the pause menu "PauseMenu"; the loading overlay and the rewarded-offer panels.
/// Each panel rests on screen at local (0, 0) and is parked at y 10.
/// </summary>
internal static class Panels
{
    public const float Parked = 10f;

    public static PanelParts Build(GamePlayScript level)
    {
        var parts = new PanelParts();
        var canvas = Canvas("PanelCanvas", 20);
        // The offer of extra time sits below the timer, the goal arrow and the stages' hint lines, first on the
        // canvas so that every panel covers it.
        var offer = Button(canvas, "WatchVideoBtn", "+3:00 · watch a video", new Vector2(0f, -0.05f), new Vector2(3.6f, 0.62f), Color.SafetyYellow, Bind.To(level, nameof(GamePlayScript.WatchVideo)), order: 13, edge: ScreenEdge.Top);
        offer.OnClick.Add(Bind.To(level, nameof(GamePlayScript.ButtonClick)));
        // A key of its own, so the keyboard and the pad reach it as a finger does.
        offer.Object.Add(new ScreenKey { Action = GameActions.ExtraTime });
        offer.Naming("+3:00 · watch a video ({0})", GameActions.ExtraTime);
        // Left shown as built, so that it wakes (and writes its key hint) with the scene: the level
        // controller hides it in the first frame, and its first showing in play allocates nothing.
        parts.WatchVideo = offer.Object;
        // The intros stay parked: the story panel's START (Stories.cs) is their OK, and their slide times the HUD's entrance.
        foreach (var row in LevelTable.All) Panel(ObjectNames.Intro(row.Number), canvas, $"Level {row.Number}", row.Job, Color.SafetyYellow);

        parts.LevelComplete = Panel(ObjectNames.LevelComplete, canvas, "Level complete!", "Nicely done!", Go);
        parts.LevelCompleteNumber = Number(parts.LevelComplete);
        RunResult(parts.LevelComplete);
        Buttons(parts.LevelComplete, level, Next, Replay, Menu)[^1].Object.Add(new BackChoice());

        parts.GameComplete = Panel(ObjectNames.GameComplete, canvas, "All jobs done!", "Every job is finished.", Go);
        // Only the last level ends on it.
        Number(parts.GameComplete).GetComponent<Sprite>()!.Index = LevelTable.Count - 1;
        RunResult(parts.GameComplete);
        Buttons(parts.GameComplete, level, Replay, Menu)[^1].Object.Add(new BackChoice());

        var win = Panel("Win", canvas, "You win!", "The site is yours.", Go);
        RunResult(win);
        Buttons(win, level, Menu)[^1].Object.Add(new BackChoice());

        // Its line is set to what was hit when the level is lost.
        // The losses say so plainly: a red header, what ran out or was hit, and trying again first in focus.
        parts.GameOver = LossPanel(ObjectNames.GameOver, canvas, "Level failed", "");
        parts.GameOverNumber = Number(parts.GameOver);
        Buttons(parts.GameOver, level, TryAgain, Menu)[^1].Object.Add(new BackChoice());

        parts.TimeOver = LossPanel(ObjectNames.TimeOver, canvas, "Time's up", "The clock ran out.");
        parts.TimeOverNumber = Number(parts.TimeOver);
        Buttons(parts.TimeOver, level, TryAgain, Menu)[^1].Object.Add(new BackChoice());

        parts.PauseShade = Plate("PauseShade", canvas, Vector2.Zero, ScreenUnits.MaxSize, new Color(0f, 0f, 0f, 0.45f), corner: 0f);
        parts.PauseShade.SetActive(false);
        var pause = Panel(ObjectNames.PauseMenu, canvas, "Paused", "The clock is stopped.", Color.SafetyYellow);
        var resume = Buttons(pause, level, new("Resume", "Resume", nameof(GamePlayScript.btnResume), IconShape.Play), Replay, Menu)[0];
        // Resume alone keeps the vehicles held; the same click lets them go, so the drive goes on.
        resume.OnClick.Add(Bind.To(level, nameof(GamePlayScript.CarRun)));
        resume.Object.Add(new BackChoice());
        resume.Object.Add(new ScreenKey { Action = GameActions.Pause });
        var settings = pause.Add(new Game.Services.SettingsButton());
        Button(pause, "SettingsBtn", "Settings", new Vector2(0f, -0.35f), new Vector2(2.8f, 0.6f), Blue, Bind.To(settings, nameof(Game.Services.SettingsButton.OpenSettings)), order: 13, icon: IconShape.Settings);

        parts.Loading = Plate("Loading", canvas, Vector2.Zero, ScreenUnits.MaxSize, new Color(0.05f, 0.07f, 0.1f, 0.96f), corner: 0f, order: 5);
        parts.LoadingText = Label(parts.Loading, "LoadingText", "Loading…", Vector2.Zero, 0.5f, Color.White).Object;
        parts.LoadingAdText = Label(parts.Loading, "LoadingAdText", "Loading… an ad may show first", Vector2.Zero, 0.4f, Color.White, 6f).Object;
        parts.Loading.SetActive(false);

        var popup = Hidden(Panel("RateUsPopup", canvas, "Enjoying the site?", "Rate it in the store?", Color.SafetyYellow));
        popup.Transform.LocalPosition = Vector3.Zero;
        var rate = canvas.Add(new Frontend.RateUs { RateUsPopup = popup, LevelWin = parts.LevelComplete, RateUsLink = StoreLinks.AppPage(App.Identifier) });
        Button(popup, "Rate", "Rate", new Vector2(-1.2f, ButtonsY), new Vector2(2.2f, ButtonHeight), Go, Bind.To(rate, nameof(Frontend.RateUs.GoToStoreLink)), order: 13).Object.Add(new MainChoice());
        Button(popup, "NotNow", "Not now", new Vector2(1.2f, ButtonsY), new Vector2(2.2f, ButtonHeight), Blue, Bind.To(rate, nameof(Frontend.RateUs.NotNow)), order: 13).Object.Add(new BackChoice());

        // The no-connection panel comes after the offer, so that it shows over it when both are open.
        parts.PermissionForAd = Hidden(OnScreen(Panel("PermissionForAd", canvas, "More time?", "Watch a short video for 180 more seconds?", Color.SafetyYellow)));
        Buttons(parts.PermissionForAd, level, PanelButton.Word("Yes", nameof(GamePlayScript.WatchVideo_yes)), PanelButton.Word("No", nameof(GamePlayScript.WatchVideo_No)))[^1].GivesTheVehicleBack(level);
        parts.CheckInternet = Hidden(OnScreen(Panel("CheckInternet", canvas, "No connection", "No video to show right now. Try again later.", Stop)));
        Buttons(parts.CheckInternet, level, PanelButton.Word("OK", nameof(GamePlayScript.Ok_CheckInternet)))[0].GivesTheVehicleBack(level);
        parts.YouAreRewarded = Hidden(OnScreen(Panel("youAreRewarded", canvas, "Extra time!", "180 seconds added to the clock.", Go)));
        Buttons(parts.YouAreRewarded, level, PanelButton.Word("OK", nameof(GamePlayScript.ok_RewardedPannel)))[0].GivesTheVehicleBack(level);
        return parts;
    }

    static readonly Color Blue = Color.FromHex(0x3C6E9E);

    /// <summary>Where a panel's row of buttons sits and how tall they are; their key hints go under them, clear of the focus ring.</summary>
    const float ButtonsY = -1.3f, ButtonHeight = 0.75f;

    /// <summary>A button of an end panel's row: its object's name, its word, the controller's operation it does, and its picture.</summary>
    readonly record struct PanelButton(string Name, string Text, string Operation, IconShape? Icon = null)
    {
        /// <summary>A button whose word is its name, with no picture: a short answer (Yes, No, OK).</summary>
        public static PanelButton Word(string name, string operation) => new(name, name, operation);
    }

    static readonly PanelButton Next = new("Next", "Next", nameof(GamePlayScript.btnNextLevel), IconShape.Next);
    static readonly PanelButton Replay = new("Replay", "Replay", nameof(GamePlayScript.btnReplay), IconShape.Restart);
    static readonly PanelButton TryAgain = Replay with { Text = "Try again" };
    static readonly PanelButton Menu = new("Menu", "Menu", nameof(GamePlayScript.btnMenu), IconShape.Home);

    /// <summary>A panel parked above the screen: a card with a coloured title strip, a title and a line of text.</summary>
    static SceneObject Panel(string name, SceneObject canvas, string title, string line, Color accent)
    {
        var panel = Framed(name, canvas, title, accent);
        Label<TextLabel>(panel, ObjectNames.PanelText(name), line, new Vector2(0f, 0.42f), PanelStyle.LineSize, Muted, LineWidth, order: 12);
        return panel;
    }

    /// <summary>A lost level's panel: red-headed, its line (what ran out, what was hit) larger and in white, in the middle of the card.</summary>
    static SceneObject LossPanel(string name, SceneObject canvas, string title, string line)
    {
        var panel = Framed(name, canvas, title, Stop);
        Label<TextLabel>(panel, ObjectNames.PanelText(name), line, new Vector2(0f, 0.05f), PanelStyle.LineSize * 1.15f, Color.White, LineWidth, order: 12);
        return panel;
    }

    const float PanelWidth = 6.2f, LineWidth = PanelWidth - 2f * PanelStyle.Padding;

    static SceneObject Framed(string name, SceneObject canvas, string title, Color accent)
    {
        var panel = Card(name, canvas, new Vector2(0f, Parked), new Vector2(PanelWidth, 4.2f), accent, title, order: 10);
        panel.Add(new FocusGroup());
        return panel;
    }

    /// <summary>The level-number badge: a sprite of the digit strip, index = level - 1.</summary>
    static SceneObject Number(SceneObject panel)
    {
        var badge = new SceneObject(panel.Name + " Number", panel, new Vector3(0f, 1.0f, 0f));
        badge.Add(new Sprite { Strip = LevelTable.Digits, Size = new Vector2(0.7f), Color = Ink, Order = 13 });
        return badge;
    }

    /// <summary>
    /// What a win panel shows of the run, between its line and its buttons and drawn only (nothing to
    /// press or focus): three stars that fill one by one as the panel lands, the time taken, and a "New best!" tag beside the stars.
    /// </summary>
    static void RunResult(SceneObject panel)
    {
        var result = new SceneObject(panel.Name + " Result", panel, new Vector3(0f, -0.1f, 0f));
        var view = panel.Add(new RunResultView
        {
            Stars = Stars(result, panel.Name + " Star", Vector2.Zero, 0.52f, 0.62f, 13, pops: true),
            Time = Label<TextLabel>(result, panel.Name + " Time", "", new Vector2(0f, -0.47f), PanelStyle.LineSize, Color.White, 3f, order: 13),
        });
        view.NewBest = Plate(panel.Name + " NewBest", result, new Vector2(1.85f, 0.02f), new Vector2(1.45f, 0.42f), Color.SafetyYellow, corner: 0.21f, order: 13, raised: true);
        Label<TextLabel>(view.NewBest, panel.Name + " NewBest Text", "New best!", Vector2.Zero, PanelStyle.SmallSize, Ink, 1.3f, order: 14);
        view.NewBest.SetActive(false);
    }

    /// <summary>
    /// A row of buttons along the panel's foot, each bound to one operation of the controller; returned left to right.
    /// OK (Enter, pad A, or what the player bound to it) takes the first, the other's initial letter the rest (R Replay, M Menu), only on the panel on screen.
    /// A row of two or fewer has room for wider buttons, so their words need not shrink.
    /// </summary>
    static Button[] Buttons(SceneObject panel, GamePlayScript level, params PanelButton[] buttons)
    {
        var made = new Button[buttons.Length];
        float width = buttons.Length <= 2 ? 2.5f : 1.8f, gap = 0.2f;
        float left = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2f + width / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, operation, icon) = buttons[i];
            var color = i == 0 ? Go : Blue;
            made[i] = Button(panel, name, text, new Vector2(left + i * (width + gap), ButtonsY), new Vector2(width, ButtonHeight), color, Bind.To(level, operation), order: 13, icon: icon);
            if (i == 0)
            {
                made[i].Object.Add(new ScreenKey { Action = InputAction.Confirm });
                made[i].Object.Add(new MainChoice());
                var hint = KeyHint(made[i], "", Muted);
                hint.Object.Add(new BindingHint { Actions = [InputAction.Confirm], Format = "key {0}" });
                continue;
            }
            made[i].Object.Add(new ScreenKey { Key = Enum.Parse<Key>(name[..1]) });
            KeyHint(made[i], "key " + name[..1], Muted);
        }
        return made;
    }

    /// <summary>The offer's panels show and hide in place, a little low, so the clock above them stays in sight.</summary>
    static SceneObject OnScreen(SceneObject o)
    {
        o.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        return o;
    }

    /// <summary>The same click lets the held vehicle go (as Resume does), and the button answers to the back key.</summary>
    static void GivesTheVehicleBack(this Button button, GamePlayScript level)
    {
        button.OnClick.Add(Bind.To(level, nameof(GamePlayScript.CarRun)));
        button.Object.Add(new BackChoice());
    }

    static SceneObject Hidden(SceneObject o)
    {
        o.SetActive(false);
        return o;
    }
}
