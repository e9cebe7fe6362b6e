/*
 * Puts two buttons that share a key on canvases of different sorting order, changes the upper
 * one's situation, taps a key and checks which recorder heard the click. Tap drives Keyboard and
 * steps the loop through Finger.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;

namespace Groundworks.Tests.UI;

/// <summary>A button's key clicks it only while it is the topmost one with that key a finger could press.</summary>
public sealed class ScreenKeyTests : EngineTest
{
    /// <summary>
    /// Finger.Step ends only the pointer's frame, so the keyboard's edges are ended after each
    /// step, once for the key going down and once for it coming up.
    /// </summary>
    static void Tap(Key key)
    {
        Keyboard.Set(key, true);
        Finger.Step();
        Keyboard.EndFrame();
        Keyboard.Set(key, false);
        Finger.Step();
        Keyboard.EndFrame();
    }

    public static TheoryData<string, string> Cases => new()
    {
        { "both on screen", "upper" },
        { "upper parked above the screen", "lower" },
        { "upper covered", "lower" },
        { "upper hidden", "lower" },
        { "another key", "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Enter_clicks_the_topmost_button_marked_with_it(string how, string clicked)
    {
        var (lower, lowerHeard) = Layer.Button(Layer.Canvas("Below"), new Vector2(1f, 1f), "Lower");
        lower.Object.Add(new ScreenKey { Key = Key.Enter });
        var above = Layer.Canvas("Above", sortingOrder: 5);
        var (upper, upperHeard) = Layer.Button(above, new Vector2(-2f, -1f), "Upper");
        // Enter is the second key on this button, so a search that stopped at the first ScreenKey
        // would miss it.
        upper.Object.Add(new ScreenKey { Key = Key.Space });
        upper.Object.Add(new ScreenKey { Key = Key.Enter });

        switch (how)
        {
            case "upper parked above the screen": upper.Transform.LocalPosition = new Vector3(0f, 10f, 0f); break;
            // Order 1 puts the panel above the button on its own canvas. It spans x from -3.5 to
            // -0.5, which leaves the lower button, starting at x = 0, uncovered.
            case "upper covered": Layer.Panel(above, new Vector2(-2f, -1f), new Vector2(3f, 2f), order: 1); break;
            case "upper hidden": upper.Object.SetActive(false); break;
        }
        Tap(how == "another key" ? Key.Tab : Key.Enter);

        Assert.Equal(clicked == "upper" ? ["press", "release", "click"] : [], upperHeard.Heard);
        Assert.Equal(clicked == "lower" ? ["press", "release", "click"] : [], lowerHeard.Heard);
    }
}
