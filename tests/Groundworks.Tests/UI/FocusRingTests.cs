using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.UI;

/// <summary>The keys' and pad's focus on a panel: where it starts, how it moves and clicks, and where it keeps out of the way.</summary>
public sealed class FocusRingTests : EngineTest
{
    /// <summary>A panel with a row of three buttons: Resume (its main one), Replay and Menu.</summary>
    sealed class Panel
    {
        public readonly SceneObject Root;
        public readonly (Button Button, Recorder Heard) Resume, Replay, Menu;

        public Panel(int sortingOrder = 0, float y = 0f)
        {
            Root = Layer.Canvas("Panel", sortingOrder);
            Root.Add(new FocusGroup());
            Resume = Layer.Button(Root, new Vector2(-2.5f, y), "Resume");
            Resume.Button.Object.Add(new MainChoice());
            Replay = Layer.Button(Root, new Vector2(0f, y), "Replay");
            Menu = Layer.Button(Root, new Vector2(2.5f, y), "Menu");
        }
    }

    static void Frame()
    {
        GameLoop.Step(1f / 60f);
        Keyboard.EndFrame();
        Gamepad.EndFrame();
        Pointer.EndFrame();
    }

    /// <summary>The action's key, or with <paramref name="pad"/> its pad button, down for one frame and up the next.</summary>
    static void Tap(UiAction action, bool pad = false)
    {
        Hold(action, pad, true);
        Frame();
        Hold(action, pad, false);
        Frame();
    }

    static void Hold(UiAction action, bool pad, bool held)
    {
        if (pad) Gamepad.SetButton(UiNavigationInput.PadButtonsOf(action)[0], held);
        else Keyboard.Set(UiNavigationInput.KeysOf(action)[0], held);
    }

    static string? FocusedName => FocusRing.Focused?.Name;

    public static TheoryData<bool> Inputs => [false, true];

    [Theory]
    [MemberData(nameof(Inputs))]
    public void The_first_arrow_shows_the_focus_on_the_main_button_the_next_move_it_and_confirm_clicks(bool pad)
    {
        var panel = new Panel();
        Frame();
        Assert.Null(FocusedName);

        Tap(UiAction.Right, pad);
        Assert.Equal("Resume", FocusedName);
        Tap(UiAction.Right, pad);
        Tap(UiAction.Right, pad);
        Assert.Equal("Menu", FocusedName);
        // Nothing further right: the focus stays.
        Tap(UiAction.Right, pad);
        Assert.Equal("Menu", FocusedName);
        Tap(UiAction.Left, pad);
        Tap(UiAction.Confirm, pad);

        Assert.Equal(["press", "release", "click"], panel.Replay.Heard.Heard);
        Assert.Empty(panel.Resume.Heard.Heard);
        Assert.Empty(panel.Menu.Heard.Heard);
    }

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Confirm_with_nothing_focused_clicks_the_main_button(bool pad)
    {
        var panel = new Panel();
        Frame();

        Tap(UiAction.Confirm, pad);

        Assert.Equal(["press", "release", "click"], panel.Resume.Heard.Heard);
        Assert.Equal("Resume", FocusedName);
    }

    [Fact]
    public void Without_a_main_button_confirm_only_shows_the_focus()
    {
        var panel = new Panel();
        panel.Resume.Button.Object.GetComponent<MainChoice>()!.Enabled = false;
        Frame();

        Tap(UiAction.Confirm);

        Assert.Equal("Resume", FocusedName);
        Assert.Empty(panel.Resume.Heard.Heard);
    }

    [Fact]
    public void Enter_a_button_carries_is_that_button_s_until_the_focus_is_elsewhere()
    {
        var panel = new Panel();
        panel.Menu.Button.Object.Add(new ScreenKey { Key = Key.Enter });
        Frame();

        // Nothing focused: the keyed button takes Enter, and the main button is not clicked too.
        Tap(UiAction.Confirm);
        Assert.Single(panel.Menu.Heard.Heard, "click");
        Assert.Empty(panel.Resume.Heard.Heard);

        // On a focused button Enter is the focus's alone: the keyed one is not clicked as well.
        Tap(UiAction.Right);
        Tap(UiAction.Confirm);
        Assert.Equal("Replay", FocusedName);
        Assert.Single(panel.Replay.Heard.Heard, "click");
        Assert.Single(panel.Menu.Heard.Heard, "click");
    }

    [Fact]
    public void Moving_or_pressing_the_pointer_clears_the_focus()
    {
        new Panel();
        Frame();
        Tap(UiAction.Down);
        Assert.Equal("Resume", FocusedName);

        Pointer.Set(ScreenUnits.ToPixels(new Vector2(4f, 2f)), held: false);
        Frame();
        Assert.Null(FocusedName);

        Tap(UiAction.Down);
        Assert.Equal("Resume", FocusedName);
        Pointer.Set(Pointer.Position, held: true);
        Frame();
        Assert.Null(FocusedName);
        Pointer.Set(Pointer.Position, held: false);
    }

    public static TheoryData<string, bool, string?> MachineCases => new()
    {
        // In play no panel is up: the arrow holds the machine's button and no focus shows.
        { "no panel", true, null },
        // A panel up with the machine's button still in reach: the arrow stays the machine's.
        { "panel beside", true, "Resume" },
        // A panel over the machine's button: the arrow is the panel's.
        { "panel over", false, "Replay" },
    };

    [Theory]
    [MemberData(nameof(MachineCases))]
    public void The_keys_of_a_machine_button_in_reach_stay_the_machine_s(string how, bool machineHeld, string? focus)
    {
        var hud = Layer.Canvas("Hud");
        var (slew, _) = Layer.Button(hud, new Vector2(-3f, -2.2f), "Slew right");
        slew.Object.Add(new HoldKeys { Action = GameActions.SlewRight });
        if (how != "no panel")
        {
            var panel = new Panel(sortingOrder: 5);
            if (how == "panel over") Layer.Panel(panel.Root, new Vector2(-3f, -2.2f), new Vector2(3f, 2f));
        }
        Frame();
        // The focus shows first, on the main button, with a key no machine carries.
        if (how != "no panel") Tap(UiAction.Up);

        Hold(UiAction.Right, pad: false, held: true);
        Frame();

        Assert.Equal(machineHeld, slew.IsHeld);
        Assert.Equal(focus, FocusedName);
        Hold(UiAction.Right, pad: false, held: false);
        Frame();
    }

    public static TheoryData<string, string> GroupCases => new()
    {
        { "upper over lower", "Upper" },
        { "upper parked above the screen", "Lower" },
        { "upper hidden", "Lower" },
    };

    [Theory]
    [MemberData(nameof(GroupCases))]
    public void The_focus_is_on_the_topmost_panel_a_finger_could_use(string how, string expected)
    {
        var lower = new Panel(sortingOrder: 1);
        lower.Root.Name = "Lower";
        var upper = Layer.Canvas("Upper", sortingOrder: 2);
        upper.Add(new FocusGroup());
        // A full-screen shade, as a modal panel has, with one button on it.
        Layer.Panel(upper, Vector2.Zero, new Vector2(40f, 8f));
        var (ok, _) = Layer.Button(upper, new Vector2(0f, -2f), "Upper OK");
        switch (how)
        {
            case "upper parked above the screen": upper.Transform.LocalPosition = new Vector3(0f, 10f, 0f); break;
            case "upper hidden": upper.SetActive(false); break;
        }
        Frame();

        Tap(UiAction.Down);

        Assert.Equal(expected == "Upper" ? "Upper OK" : "Resume", FocusedName);
        Assert.Equal(expected == "Upper", ok.Object == FocusRing.Focused);
    }

    [Fact]
    public void Coming_back_to_a_panel_finds_the_focus_where_it_stood()
    {
        var panel = new Panel();
        var over = Layer.Canvas("Over", sortingOrder: 3);
        over.Add(new FocusGroup());
        Layer.Panel(over, Vector2.Zero, new Vector2(40f, 8f));
        Layer.Button(over, Vector2.Zero, "Over OK");
        over.SetActive(false);
        Frame();
        Tap(UiAction.Right);
        Tap(UiAction.Right);
        Tap(UiAction.Right);
        Assert.Equal("Menu", FocusedName);

        // A panel comes up over it: a player on keys finds the focus there at once.
        over.SetActive(true);
        Frame();
        Assert.Equal("Over OK", FocusedName);
        over.SetActive(false);
        Frame();
        Assert.Equal("Menu", FocusedName);
        Assert.Empty(panel.Menu.Heard.Heard);
    }

    [Fact]
    public void A_held_arrow_moves_again_after_a_moment_and_then_steadily()
    {
        var root = Layer.Canvas("Row");
        root.Add(new FocusGroup());
        for (int i = 0; i < 5; i++) Layer.Button(root, new Vector2(-4.4f + i * 2.2f, 0f), "B" + i);
        Frame();
        Tap(UiAction.Right);
        Assert.Equal("B0", FocusedName);

        Hold(UiAction.Right, pad: true, held: true);
        Frame();
        Assert.Equal("B1", FocusedName);
        // Under half a second: no repeat yet.
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal("B1", FocusedName);
        // Then one every eighth of a second or so: at 0.6 s two repeats have come.
        for (int i = 0; i < 16; i++) Frame();
        Assert.Equal("B3", FocusedName);
        Hold(UiAction.Right, pad: true, held: false);
        for (int i = 0; i < 30; i++) Frame();
        Assert.Equal("B3", FocusedName);
    }

    [Fact]
    public void Confirm_flips_a_focused_toggle_and_left_and_right_move_a_focused_slider()
    {
        var root = Layer.Canvas("Settings");
        root.Add(new FocusGroup());
        var toggleObject = new SceneObject("Music", root, new Vector3(0f, 1f, 0f));
        toggleObject.Add(new Image { Size = new Vector2(1f, 0.5f) });
        var toggle = toggleObject.Add(new Toggle());
        toggleObject.Add(new MainChoice());
        var sliderObject = new SceneObject("Volume", root, new Vector3(0f, 0f, 0f));
        sliderObject.Add(new Image { Size = new Vector2(3f, 0.4f) });
        var slider = sliderObject.Add(new Slider { MinValue = -40f, MaxValue = 0f });
        slider.SetValueWithoutNotify(-20f);
        var (ok, okHeard) = Layer.Button(root, new Vector2(0f, -1.2f), "OK");
        Frame();

        Tap(UiAction.Confirm);
        Assert.True(toggle.IsOn);
        Tap(UiAction.Confirm);
        Assert.False(toggle.IsOn);

        Tap(UiAction.Down);
        Assert.Equal("Volume", FocusedName);
        Tap(UiAction.Right);
        Tap(UiAction.Right);
        Tap(UiAction.Left, pad: true);
        Assert.Equal(-18f, slider.Value, 3);
        // Confirm on a slider does nothing; up and down still leave it.
        Tap(UiAction.Confirm);
        Assert.Equal(-18f, slider.Value, 3);
        Tap(UiAction.Down);
        Assert.Equal("OK", FocusedName);
        Tap(UiAction.Confirm);
        Assert.Single(okHeard.Heard, "click");
        Assert.False(ok.IsHeld);
    }
}
