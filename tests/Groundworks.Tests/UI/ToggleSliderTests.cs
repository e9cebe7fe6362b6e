/*
 * Drives toggles and sliders by a simulated finger and by code, and checks which changes are
 * announced. MakeToggle and MakeSlider build a control on a fresh canvas and subscribe a list to
 * its ValueChanged event, so the list holds the announcements in order. Taps and drags are given
 * in screen units with the control centred at the origin.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Toggles and sliders announce every change, with the new value, and only real changes.</summary>
public sealed class ToggleSliderTests : EngineTest
{
    [Fact]
    public void A_click_flips_a_toggle_and_every_change_is_announced_once()
    {
        var (toggle, recorder, values) = MakeToggle();

        Finger.Tap(Vector2.Zero);
        Assert.True(toggle.IsOn);
        // The tap has already turned it on, so this assignment changes nothing and stays silent.
        // Only the tap and the switch to false are heard, because the last call changes the state
        // without notifying.
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.Equal(2, recorder.Heard.Count(h => h == "changed"));
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_toggle_released_off_itself_stays_as_it_was()
    {
        var (toggle, _, values) = MakeToggle();

        Finger.Down(Vector2.Zero);
        // The toggle's image reaches 0.5 to each side, so a release at 3 is well off it and the
        // press doesn't count as a click.
        Finger.MoveTo(new Vector2(3f, 0f));
        Finger.Up(new Vector2(3f, 0f));

        Assert.False(toggle.IsOn);
        Assert.Empty(values);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(5f, 1f)]
    public void A_slider_follows_the_finger_along_its_track(float x, float expected)
    {
        var (slider, _) = MakeSlider(0f, 1f);

        Finger.Down(new Vector2(-1f, 0f));
        // A height of 0.4 is above the track, which reaches only 0.25, yet the drag goes on: once
        // pressed, only x counts. Positions past the ends clamp to 0 and 1.
        Finger.MoveTo(new Vector2(x, 0.4f));
        Finger.Up(new Vector2(x, 0.4f));

        Assert.Equal(expected, slider.Value, 1e-4f);
    }

    [Fact]
    public void A_slider_announces_values_in_its_own_range_and_clamps_code_too()
    {
        var (slider, values) = MakeSlider(-80f, 0f);

        // The knob's centre travels between the track's ends less its radius: -1 to 1.
        Finger.Down(new Vector2(-0.5f, 0f));
        // The press at -0.5 is a quarter of the way from -1 to 1, giving -80 + 0.25 × 80 = -60.
        // Then 20 clamps to 0 and is announced as 0, so setting 0 next is no change.
        slider.Value = 20f;
        slider.Value = 0f;
        slider.SetValueWithoutNotify(-40f);

        Assert.Equal(2, values.Count);
        Assert.Equal(-60f, values[0], 1e-3f);
        Assert.Equal(0f, values[1]);
        Assert.Equal(-40f, slider.Value);
    }

    /// <summary>
    /// Wires both ways of listening: the OnValueChanged list calls the recorder's method by name,
    /// the ValueChanged event fills the list with values.
    /// </summary>
    static (Toggle, Recorder, List<bool>) MakeToggle()
    {
        var o = new SceneObject("Toggle", Layer.Canvas());
        o.Add(new Image { Size = new Vector2(1f, 0.5f) });
        var recorder = o.Add(new Recorder());
        var toggle = o.Add(new Toggle());
        toggle.OnValueChanged.Add(new Operation(recorder, nameof(Recorder.Changed)));
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;
        return (toggle, recorder, values);
    }

    /// <summary>A slider whose track is 2.5 wide and 0.5 tall, centred on the screen.</summary>
    static (Slider, List<float>) MakeSlider(float min, float max)
    {
        var o = new SceneObject("Slider", Layer.Canvas());
        o.Add(new Image { Size = new Vector2(2.5f, 0.5f) });
        var slider = o.Add(new Slider { MinValue = min, MaxValue = max });
        // The start value is set before the list subscribes, so the list begins empty.
        slider.SetValueWithoutNotify(min);
        var values = new List<float>();
        slider.ValueChanged += values.Add;
        return (slider, values);
    }
}
