/*
 * Puts on-screen buttons through a change of window focus and compares what their recorders heard.
 * The tests build their objects with Layer and step the loop through Finger, while WindowFocus
 * holds the state that tests and loop share. The theory varies one condition of the button
 * carrying the choice; the fact adds a second button that the pointer already holds when the focus
 * goes.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>Losing focus clicks the focus-loss choice a finger could press now, once, and nothing else.</summary>
public sealed class FocusLossChoiceTests : EngineTest
{
    /// <summary>
    /// Finger.Step forgets only the pointer's edges, so the focus edge is ended here. Without that,
    /// the second frame spent away could look like a fresh loss.
    /// </summary>
    static void Frame()
    {
        Finger.Step();
        WindowFocus.EndFrame();
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "shown", true },
        { "covered", false },
        { "hidden", false },
        { "choice switched off", false },
        { "parked above the screen", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Losing_focus_clicks_the_choice_only_where_a_finger_could(string how, bool clicked)
    {
        var canvas = Layer.Canvas();
        var (pause, heard) = Layer.Button(canvas, new Vector2(-3f, 2f), "Pause");
        var choice = pause.Object.Add(new FocusLossChoice());
        // A plain button is never pressed by a lost focus.
        var (_, plainHeard) = Layer.Button(canvas, new Vector2(3f, -2f), "Plain");
        switch (how)
        {
            // Spanning 40 by 8 units around the centre, the panel lies over the button at (-3, 2),
            // which joined the same canvas earlier.
            case "covered": Layer.Panel(canvas, Vector2.Zero, new Vector2(40f, 8f)); break;
            case "hidden": pause.Object.SetActive(false); break;
            case "choice switched off": choice.Enabled = false; break;
            case "parked above the screen": pause.Transform.LocalPosition = new Vector3(0f, 10f, 0f); break;
        }
        Frame();

        WindowFocus.Set(false);
        Frame();
        // Still away, then back: neither presses it again.
        Frame();
        WindowFocus.Set(true);
        Frame();

        Assert.Equal(clicked ? ["press", "release", "click"] : [], heard.Heard);
        Assert.Empty(plainHeard.Heard);
    }

    [Fact]
    public void A_button_held_by_the_finger_lets_go_without_a_click_before_the_choice_is_clicked()
    {
        var canvas = Layer.Canvas();
        var (pause, pauseHeard) = Layer.Button(canvas, new Vector2(-3f, 2f), "Pause");
        pause.Object.Add(new FocusLossChoice());
        var (gas, gasHeard) = Layer.Button(canvas, new Vector2(3f, -2f), "Gas");
        Finger.Down(new Vector2(3f, -2f));
        Assert.True(gas.IsHeld);

        Finger.LoseFocus();

        Assert.False(gas.IsHeld);
        // Drags repeat with the frames held, so they are left out and only the order of the other
        // events is compared.
        Assert.Equal(["press", "down", "release", "up"], gasHeard.Heard.Where(h => h != "drag"));
        Assert.Equal(["press", "release", "click"], pauseHeard.Heard);
    }
}
