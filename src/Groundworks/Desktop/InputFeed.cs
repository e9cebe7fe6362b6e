using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Desktop;

/// <summary>
/// Hands the engine one frame of what the window knows about the finger and the keys: the presses and
/// releases that came as events since the last frame, in order, then the state at the last poll. So a
/// press and release that both fall between two frames still make a press, a release and a click.
/// </summary>
internal sealed class InputFeed
{
    bool polledDown;

    /// <summary>
    /// The left button: <paramref name="events"/> are its presses (true) and releases since the last
    /// frame, <paramref name="polledDown"/> whether the window's last poll found it down.
    /// </summary>
    public void Pointer(Vector2 position, bool overWindow, ReadOnlySpan<bool> events, bool polledDown)
    {
        foreach (bool pressed in events)
        {
            // A press counts over the window only; a release always ends the press it belongs to.
            if (!pressed || overWindow) Engine.Input.Pointer.Set(position, pressed);
        }
        // The polled state fills in what came without an event (a touch screen's clicks): only when it
        // changed in a frame with no events, as the events are read after the poll and never behind it.
        bool changed = polledDown != this.polledDown;
        this.polledDown = polledDown;
        Engine.Input.Pointer.Set(position, events.IsEmpty && changed ? polledDown : Engine.Input.Pointer.IsHeld);
    }

    /// <summary>
    /// One key: <paramref name="pressedSinceLastFrame"/> when the window's queue of key presses had it,
    /// <paramref name="polledDown"/> whether the last poll found it down.
    /// </summary>
    public static void Key(Key key, bool pressedSinceLastFrame, bool polledDown)
    {
        if (pressedSinceLastFrame)
        {
            // Held at the last frame and pressed again since: it was let go in between.
            if (Keyboard.IsHeld(key)) Keyboard.Set(key, false);
            Keyboard.Set(key, true);
        }
        Keyboard.Set(key, polledDown);
    }
}
