using System.Numerics;
using Groundworks.Desktop;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.UI;
using Groundworks.Tests.UI;

namespace Groundworks.Tests.Desktop;

/// <summary>
/// What the window's input makes of presses shorter than a frame: the button events come in order
/// and the polled state fills in only what brought no event, so every click counts exactly once.
/// </summary>
public sealed class InputFeedTests : EngineTest
{
    static readonly Vector2 OnButton = new(1f, 1f);

    /// <summary>One frame as the window sees it: the button events since the last frame (d down, u up), whether the poll found it down, whether the cursor is over the button or outside the window.</summary>
    public readonly record struct WindowFrame(string Events, bool Polled, bool Over = true);

    public static TheoryData<string, WindowFrame[], string[]> Clicks => new()
    {
        { "a click between two polls", [new("du", false)], ["press", "release", "click"] },
        { "a slow click", [new("d", true), new("", true), new("u", false)], ["press", "release", "click"] },
        { "a click whose press the poll also caught", [new("du", true), new("", false)], ["press", "release", "click"] },
        { "a click the poll caught a frame late", [new("d", false), new("u", true), new("", false)], ["press", "release", "click"] },
        { "a touch screen's tap, with no events", [new("", true), new("", false)], ["press", "release", "click"] },
        { "a press outside the window", [new("du", false, Over: false)], [] },
        { "a press let go outside the window", [new("d", true), new("u", false, Over: false)], ["press", "release"] },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Presses_come_from_the_button_events_and_the_poll_fills_in(string how, WindowFrame[] frames, string[] heard)
    {
        var (_, recorder) = Layer.Button(Layer.Canvas(), OnButton);
        var feed = new InputFeed();
        var outside = new Vector2(-40f, -40f);

        foreach (var frame in frames)
        {
            var events = frame.Events.Select(e => e == 'd').ToArray();
            feed.Pointer(frame.Over ? ScreenUnits.ToPixels(OnButton) : outside, frame.Over, events, frame.Polled);
            Finger.Step();
        }

        Assert.True(heard.SequenceEqual(recorder.Heard.Where(h => h is "press" or "release" or "click")), how);
    }

    [Theory]
    [InlineData("a tap between two polls", false, true, false, true, true)]
    [InlineData("held and pressed again between two polls", true, true, true, true, true)]
    [InlineData("held on", true, false, true, false, false)]
    [InlineData("pressed", false, true, true, true, false)]
    public void A_key_press_from_the_queue_goes_down_even_when_the_poll_finds_it_up(string how, bool heldBefore, bool queued, bool polled, bool wentDown, bool wentUp)
    {
        Keyboard.Set(Key.Escape, heldBefore);
        Keyboard.EndFrame();

        InputFeed.Key(Key.Escape, queued, polled);

        Assert.True(wentDown == Keyboard.WentDown(Key.Escape), how);
        Assert.True(wentUp == Keyboard.WentUp(Key.Escape), how);
        Assert.Equal(polled, Keyboard.IsHeld(Key.Escape));
    }
}
