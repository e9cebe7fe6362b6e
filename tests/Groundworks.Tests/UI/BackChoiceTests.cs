/*
 * Checks which button the Escape key clicks when several screen elements compete for it. Each
 * table case builds two buttons with a BackChoice on stacked canvases, changes one thing about
 * them, taps Escape and compares what each button's recorder heard. A third button without a
 * BackChoice lies above both and must stay silent in every case.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>The back key clicks the topmost back choice a finger could press, and nothing else.</summary>
public sealed class BackChoiceTests : EngineTest
{
    /// <summary>
    /// Press and release fall on separate frames, and each step is followed by EndFrame so that the
    /// next one sees a new key state.
    /// </summary>
    static void TapEscape()
    {
        Keyboard.Set(Key.Escape, true);
        Finger.Step();
        Keyboard.EndFrame();
        Keyboard.Set(Key.Escape, false);
        Finger.Step();
        Keyboard.EndFrame();
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "both shown", "upper" },
        { "upper covered", "lower" },
        { "upper parked above the screen", "lower" },
        { "upper partly on screen", "upper" },
        { "upper hidden", "lower" },
        { "upper choice switched off", "lower" },
        { "both covered", "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Escape_clicks_the_topmost_choice_a_finger_could_press(string how, string clicked)
    {
        var (lower, lowerHeard) = Layer.Button(Layer.Canvas("Below"), new Vector2(1f, 1f), "Lower");
        lower.Object.Add(new BackChoice());
        var above = Layer.Canvas("Above", sortingOrder: 5);
        var (upper, upperHeard) = Layer.Button(above, new Vector2(-2f, -1f), "Upper");
        var choice = upper.Object.Add(new BackChoice());
        // A plain button on top of everything is never the back key's.
        var (_, plainHeard) = Layer.Button(Layer.Canvas("Top", sortingOrder: 9), new Vector2(4f, -2f), "Plain");

        // "both shown" has no branch, as it needs no change. The overlay's order of 7 puts it
        // above both choices (5 and the default) but below the plain button's 9. Switching off the
        // choice leaves its button shown and working for a finger.
        switch (how)
        {
            case "upper covered": Layer.Panel(above, new Vector2(-2f, -1f), new Vector2(3f, 2f), order: 1); break;
            case "upper parked above the screen": upper.Transform.LocalPosition = new Vector3(0f, 10f, 0f); break;
            case "upper partly on screen": upper.Transform.LocalPosition = new Vector3(-2f, 3.3f, 0f); break;
            case "upper hidden": upper.Object.SetActive(false); break;
            case "upper choice switched off": choice.Enabled = false; break;
            case "both covered": Layer.Panel(Layer.Canvas("Overlay", sortingOrder: 7), Vector2.Zero, new Vector2(40f, 8f)); break;
        }
        TapEscape();

        // The lists are compared whole: the key gives press, release and click, without the down,
        // drag and up that a finger adds. For "none" both lists must be empty.
        Assert.Equal(clicked == "upper" ? ["press", "release", "click"] : [], upperHeard.Heard);
        Assert.Equal(clicked == "lower" ? ["press", "release", "click"] : [], lowerHeard.Heard);
        Assert.Empty(plainHeard.Heard);
    }

    /// <summary>
    /// The key is set down once and never lifted, so five frames pass with it held; only its going
    /// down may click.
    /// </summary>
    [Fact]
    public void Holding_Escape_clicks_once()
    {
        var (button, heard) = Layer.Button(Layer.Canvas(), Vector2.Zero);
        button.Object.Add(new BackChoice());

        Keyboard.Set(Key.Escape, true);
        for (int i = 0; i < 5; i++)
        {
            Finger.Step();
            Keyboard.EndFrame();
        }

        Assert.Single(heard.Heard, "click");
    }
}
