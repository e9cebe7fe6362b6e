/*
 * Plays finger gestures on buttons and compares the words their recorders heard, in order. Layer
 * builds the canvas, button or cover, Finger moves the pointer and steps the screen layer, and
 * IsHeld shows whether the button still has the press. A button hears press, release and click
 * besides down, drag and up, while a bare panel hears only the last three. The tests cover whole
 * presses, holds that are broken off, and which element gets the press when several overlap.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>The screen layer works buttons as a finger does: press, hold, release, click, and letting go on the way out.</summary>
public sealed class ButtonDispatchTests : EngineTest
{
    /// <summary>
    /// Positions are in screen units. OffButton must lie clear of a button centred on OnButton, or
    /// sliding there would not end the hold.
    /// </summary>
    static readonly Vector2 OnButton = new(1f, 1f);
    static readonly Vector2 OffButton = new(4f, -2f);

    [Fact]
    public void A_press_holds_until_the_finger_lifts_over_the_button_and_clicks()
    {
        var (button, recorder) = Layer.Button(Layer.Canvas(), OnButton);

        Finger.Down(OnButton);
        Assert.True(button.IsHeld);
        Finger.MoveTo(OnButton + new Vector2(0.5f, 0.2f));
        Finger.MoveTo(OnButton);
        Finger.Up(OnButton);

        Assert.False(button.IsHeld);
        // A tap without moves gives one drag, and each of the two moves adds another, hence three.
        // Release and click come before up.
        Assert.Equal(["press", "down", "drag", "drag", "drag", "release", "click", "up"], recorder.Heard);
    }

    [Fact]
    public void A_tap_inside_one_frame_still_presses_releases_and_clicks()
    {
        var (_, recorder) = Layer.Button(Layer.Canvas(), OnButton);
        // Both pointer changes happen before the single step, so the finger is already up when the
        // layer looks; the press must be remembered rather than read from the current state. The
        // pointer takes pixels, hence the conversion.
        Engine.Input.Pointer.Set(ScreenUnits.ToPixels(OnButton), true);
        Engine.Input.Pointer.Set(ScreenUnits.ToPixels(OnButton), false);
        Finger.Step();

        Assert.Equal(["press", "release", "click"], recorder.Heard.Where(h => h is "press" or "release" or "click"));
    }

    public static TheoryData<string> WaysToLetGo => ["slide off", "lose focus", "hide the button", "disable the canvas", "disable the button"];

    [Theory]
    [MemberData(nameof(WaysToLetGo))]
    public void A_hold_ends_without_a_click_when(string how)
    {
        var canvas = Layer.Canvas();
        var (button, recorder) = Layer.Button(canvas, OnButton);
        Finger.Down(OnButton);

        // The finger stays down in each case. After hiding or disabling something, a move to the
        // same spot runs a frame in which the layer can notice the change.
        switch (how)
        {
            case "slide off": Finger.MoveTo(OffButton); break;
            case "lose focus": Finger.LoseFocus(); break;
            case "hide the button": button.Object.SetActive(false); Finger.MoveTo(OnButton); break;
            case "disable the canvas": canvas.GetComponent<Canvas>()!.Enabled = false; Finger.MoveTo(OnButton); break;
            case "disable the button": button.Enabled = false; Finger.MoveTo(OnButton); break;
        }
        Assert.False(button.IsHeld);
        Assert.Single(recorder.Heard, "release");

        // Lifting over it once it is back does not click.
        button.Object.SetActive(true);
        // All three switches are turned back on whatever the case was; where nothing had changed
        // this has no effect.
        canvas.GetComponent<Canvas>()!.Enabled = true;
        button.Enabled = true;
        Finger.Up(OnButton);
        Assert.DoesNotContain("click", recorder.Heard);
        // The button coming back under a finger that is still down must not count as a new press.
        Assert.Single(recorder.Heard, "press");
    }

    public static TheoryData<string> Covers => ["made later", "moved to the end", "higher canvas"];

    [Theory]
    [MemberData(nameof(Covers))]
    public void The_topmost_element_under_the_finger_takes_the_press(string how)
    {
        var canvas = Layer.Canvas("Below");
        var size = new Vector2(3f, 3f);
        // Covers that are not made later are made first, so only their place can lift them.
        var cover = how switch
        {
            "moved to the end" => Layer.Panel(Layer.Canvas("Elsewhere"), OnButton, size),
            "higher canvas" => Layer.Panel(Layer.Canvas("Above", sortingOrder: 5), OnButton, size),
            _ => null,
        };
        var (button, recorder) = Layer.Button(canvas, OnButton);
        // Only "made later" leaves the cover null, so its panel is created after the button and
        // becomes a later child of the same canvas.
        cover ??= Layer.Panel(canvas, OnButton, size);
        // Re-parented, it becomes the canvas's last child: drawn last, on top.
        if (how == "moved to the end") cover.Transform.SetParent(canvas.Transform);
        var coverRecorder = cover.Add(new Recorder());

        Finger.Tap(OnButton);

        Assert.Empty(recorder.Heard);
        Assert.False(button.IsHeld);
        Assert.Equal(["down", "drag", "up"], coverRecorder.Heard);
    }

    /// <summary>
    /// As a child, the label is drawn over its button, yet it must not keep the press as a covering
    /// panel would.
    /// </summary>
    [Fact]
    public void A_press_on_a_label_inside_a_button_goes_to_the_button()
    {
        var (button, recorder) = Layer.Button(Layer.Canvas(), OnButton);
        new SceneObject("Label", button.Object).Add(new TextLabel { Text = "Go", Size = new Vector2(1f, 0.5f) });

        Finger.Tap(OnButton);

        Assert.Contains("click", recorder.Heard);
    }

    /// <summary>
    /// This cover has the place and size that block the press when shown, so being inactive is the
    /// only thing that lets it through.
    /// </summary>
    [Fact]
    public void A_hidden_cover_lets_the_press_through()
    {
        var canvas = Layer.Canvas();
        var (_, recorder) = Layer.Button(canvas, OnButton);
        Layer.Panel(canvas, OnButton, new Vector2(3f, 3f)).SetActive(false);

        Finger.Tap(OnButton);

        Assert.Contains("click", recorder.Heard);
    }
}
