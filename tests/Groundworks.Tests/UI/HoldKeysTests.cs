/*
 * Drives a hold button through the static input state and checks what it does, frame by frame. A
 * test builds the button, steps a frame, sets a key, pad button, stick or focus, steps again, then
 * reads IsHeld and the recorder's ordered list. Input takes effect only at the next Frame(), so an
 * assertion placed before that call would see the old state. Bindings, keys, pad and focus are
 * shared statics that the tests change directly.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Tests.UI;

/// <summary>The keys, pad buttons and sticks of an action hold an on-screen hold button exactly as a finger does.</summary>
public sealed class HoldKeysTests : EngineTest
{
    // Slew left: A and Left, the d-pad's left and the left stick pushed left.
    static (Button Button, Recorder Recorder) HeldBySlewLeft()
    {
        var (button, recorder) = Layer.Button(Layer.Canvas(), Vector2.Zero);
        button.Object.Add(new HoldKeys { Action = GameActions.SlewLeft });
        return (button, recorder);
    }

    /// <summary>
    /// Input is closed off after the step, so whatever a test set beforehand is still new while the
    /// loop runs. WindowFocus is not ended here; the focus test does that itself.
    /// </summary>
    static void Frame()
    {
        GameLoop.Step(1f / 60f);
        Keyboard.EndFrame();
        Gamepad.EndFrame();
    }

    public static TheoryData<string> Holders => ["key", "second key", "pad", "stick", "rebound key"];

    /// <summary>Holds or lets go of slew left's A, Left, the pad's D-pad left, its stick, or G, which it rebinds to slew left first.</summary>
    static Action<bool> Holding(string holder)
    {
        // Rebinding happens when Holding is called, before the returned action first runs, and a
        // refused binding fails the test at once.
        if (holder == "rebound key") Assert.True(InputMap.TrySet(GameActions.SlewLeft, InputBinding.Of([Key.G]), out _));
        return holder switch
        {
            "key" => held => Keyboard.Set(Key.A, held),
            "second key" => held => Keyboard.Set(Key.Left, held),
            "pad" => held => Gamepad.SetButton(GamepadButton.DPadLeft, held),
            "stick" => held => Gamepad.SetAxes(held ? new Vector2(-0.8f, 0.1f) : Vector2.Zero, Vector2.Zero, 0f, 0f),
            _ => held => Keyboard.Set(Key.G, held),
        };
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void Holding_presses_and_letting_go_releases_and_clicks(string holder)
    {
        var (button, recorder) = HeldBySlewLeft();
        Frame();
        var hold = Holding(holder);

        hold(true);
        Frame();
        // A second frame with the input still down shows that a long hold is heard as one press,
        // not one per frame.
        Frame();
        Assert.True(button.IsHeld);
        Assert.Equal(["press"], recorder.Heard);

        hold(false);
        Frame();
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release", "click"], recorder.Heard);
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void Losing_focus_lets_go_without_a_click_and_the_key_must_be_pressed_again(string holder)
    {
        var (button, recorder) = HeldBySlewLeft();
        Frame();
        var hold = Holding(holder);
        hold(true);
        Frame();

        WindowFocus.Set(false);
        Frame();
        // Ends the frame of the loss before focus returns, so the two changes fall in separate
        // frames.
        WindowFocus.EndFrame();
        WindowFocus.Set(true);
        Frame();
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], recorder.Heard);

        // The test never let go in between, so the false IsHeld above shows that an old hold does
        // not resume with focus; it takes this new press.
        hold(true);
        Frame();
        Assert.True(button.IsHeld);
    }

    [Fact]
    public void A_hidden_button_ignores_its_keys_and_hiding_a_held_one_lets_it_go()
    {
        var (button, recorder) = HeldBySlewLeft();
        button.Object.SetActive(false);
        Frame();
        Keyboard.Set(Key.A, true);
        Frame();
        Assert.Empty(recorder.Heard);

        // Letting go for a frame while hidden makes the next press a fresh one.
        Keyboard.Set(Key.A, false);
        Frame();
        button.Object.SetActive(true);
        Keyboard.Set(Key.A, true);
        Frame();
        Assert.True(button.IsHeld);
        button.Object.SetActive(false);
        Frame();
        Assert.False(button.IsHeld);
        // Hiding ends the hold without a click, as losing focus does.
        Assert.Equal(["press", "release"], recorder.Heard);
    }

    [Fact]
    public void A_button_under_a_panel_ignores_its_keys_as_it_ignores_a_finger()
    {
        var canvas = Layer.Canvas();
        var (button, recorder) = Layer.Button(canvas, Vector2.Zero);
        button.Object.Add(new HoldKeys { Action = GameActions.SlewLeft });
        // At the same point as the 2 × 1 button and added after it, the 4 × 3 panel covers it.
        Layer.Panel(canvas, Vector2.Zero, new Vector2(4f, 3f));
        Frame();

        Keyboard.Set(Key.A, true);
        Frame();
        Assert.Empty(recorder.Heard);
    }

    [Fact]
    public void A_pad_that_goes_away_mid_hold_lets_the_button_go_and_holds_it_again_when_it_comes_back()
    {
        var (button, recorder) = HeldBySlewLeft();
        Gamepad.SetConnected(true);
        Frame();
        Gamepad.SetButton(GamepadButton.DPadLeft, true);
        Frame();
        Assert.True(button.IsHeld);

        // Unplugged with the button down: the machine must not keep moving.
        Gamepad.SetConnected(false);
        Frame();
        Frame();
        Assert.False(button.IsHeld);

        Gamepad.SetConnected(true);
        Gamepad.SetButton(GamepadButton.DPadLeft, true);
        Frame();
        Assert.True(button.IsHeld);
        // Unplugging ends the hold with a click, unlike hiding or losing focus.
        Assert.Equal(["press", "release", "click", "press"], recorder.Heard);
    }

    [Fact]
    public void A_stick_only_just_off_centre_holds_nothing()
    {
        var (_, recorder) = HeldBySlewLeft();
        Frame();
        // A push of 0.3 is too weak, while the 0.8 used in Holding counts as held.
        Gamepad.SetAxes(new Vector2(-0.3f, 0f), Vector2.Zero, 0f, 0f);
        Frame();
        Assert.Empty(recorder.Heard);
    }

    [Fact]
    public void The_label_hint_shows_the_binding_of_now()
    {
        var label = new SceneObject("Hint", Layer.Canvas()).AddComponent<TextLabel>();
        label.Object.Add(new BindingHint { Actions = [GameActions.SlewLeft], Format = "key {0}" });
        Frame();
        Assert.Equal("key A / ←", label.Text);

        // Binds a key and a pad button together: the hint names the key until a pad is connected,
        // then the button.
        Assert.True(InputMap.TrySet(GameActions.SlewLeft, InputBinding.Of([Key.G], [GamepadButton.West]), out _));
        Frame();
        Assert.Equal("key G", label.Text);

        Gamepad.SetConnected(true);
        Frame();
        Assert.Equal("key Pad X", label.Text);
    }
}
