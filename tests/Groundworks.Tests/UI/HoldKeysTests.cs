using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>A key or a pad button holds an on-screen hold button exactly as a finger does.</summary>
public sealed class HoldKeysTests : EngineTest
{
    static (Button Button, Recorder Recorder) HeldBy(Key key, GamepadButton pad)
    {
        var (button, recorder) = Layer.Button(Layer.Canvas(), Vector2.Zero);
        button.Object.Add(new HoldKeys { Keys = [key, Key.Left], PadButtons = [pad] });
        return (button, recorder);
    }

    static void Frame()
    {
        GameLoop.Step(1f / 60f);
        Keyboard.EndFrame();
        Gamepad.EndFrame();
    }

    public static TheoryData<string> Holders => ["key", "second key", "pad"];

    /// <summary>Holds or lets go of A, Left or the pad's D-pad left, the keys <see cref="HeldBy"/> gives.</summary>
    static Action<bool> Holding(string holder) => holder switch
    {
        "key" => held => Keyboard.Set(Key.A, held),
        "second key" => held => Keyboard.Set(Key.Left, held),
        _ => held => Gamepad.SetButton(GamepadButton.DPadLeft, held),
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void Holding_presses_and_letting_go_releases_and_clicks(string holder)
    {
        var (button, recorder) = HeldBy(Key.A, GamepadButton.DPadLeft);
        Frame();
        var hold = Holding(holder);

        hold(true);
        Frame();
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
        var (button, recorder) = HeldBy(Key.A, GamepadButton.DPadLeft);
        Frame();
        var hold = Holding(holder);
        hold(true);
        Frame();

        WindowFocus.Set(false);
        Frame();
        WindowFocus.EndFrame();
        WindowFocus.Set(true);
        Frame();
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], recorder.Heard);

        hold(true);
        Frame();
        Assert.True(button.IsHeld);
    }

    [Fact]
    public void A_hidden_button_ignores_its_keys_and_hiding_a_held_one_lets_it_go()
    {
        var (button, recorder) = HeldBy(Key.A, GamepadButton.DPadLeft);
        button.Object.SetActive(false);
        Frame();
        Keyboard.Set(Key.A, true);
        Frame();
        Assert.Empty(recorder.Heard);

        Keyboard.Set(Key.A, false);
        Frame();
        button.Object.SetActive(true);
        Keyboard.Set(Key.A, true);
        Frame();
        Assert.True(button.IsHeld);
        button.Object.SetActive(false);
        Frame();
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], recorder.Heard);
    }

    [Fact]
    public void A_button_under_a_panel_ignores_its_keys_as_it_ignores_a_finger()
    {
        var canvas = Layer.Canvas();
        var (button, recorder) = Layer.Button(canvas, Vector2.Zero);
        button.Object.Add(new HoldKeys { Keys = [Key.A] });
        Layer.Panel(canvas, Vector2.Zero, new Vector2(4f, 3f));
        Frame();

        Keyboard.Set(Key.A, true);
        Frame();
        Assert.Empty(recorder.Heard);
    }

    [Fact]
    public void The_label_hint_names_the_keys()
    {
        var keys = new HoldKeys { Keys = [Key.A, Key.Left] };
        Assert.Equal("A / ←", keys.Hint);
    }
}
