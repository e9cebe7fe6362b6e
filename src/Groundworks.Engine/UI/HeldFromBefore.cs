using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// The keys, pad buttons and stick halves already down when the panel on top changed (a panel or menu,
/// a <see cref="FocusGroup"/>, came on screen, or went): to the panels' actions they count as up until
/// they are let go, so a key held in play or on the panel before, still down as a panel comes up, does
/// nothing there until it is pressed again. Looked at once a frame, after the pointer's turn.
/// </summary>
internal static class HeldFromBefore
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly GamepadButton[] AllPads = Enum.GetValues<GamepadButton>();
    static readonly PadAxis[] AllAxes = Enum.GetValues<PadAxis>();
    static readonly bool[] Keys = new bool[AllKeys.Length];
    static readonly bool[] Pads = new bool[AllPads.Length];
    static readonly bool[] Axes = new bool[AllAxes.Length];
    static FocusGroup? top;

    public static bool Holds(Key key) => Keys[(int)key];

    public static bool Holds(GamepadButton button) => Pads[(int)button];

    public static bool Holds(PadAxis axis) => Axes[(int)axis];

    /// <summary>Forgets what has been let go (or pressed anew within the frame), and marks what is down as the panel on top changes.</summary>
    public static void Refresh()
    {
        foreach (var key in AllKeys) Keys[(int)key] &= Keyboard.IsHeld(key) && !Keyboard.WentDown(key);
        foreach (var pad in AllPads) Pads[(int)pad] &= Gamepad.IsHeld(pad) && !Gamepad.WentDown(pad);
        foreach (var axis in AllAxes) Axes[(int)axis] &= Gamepad.IsHeld(axis) && !Gamepad.WentDown(axis);
        var now = FocusRing.TopPanel();
        if (now == top) return;
        top = now;
        // What went down this very frame came with the panel, not before it.
        foreach (var key in AllKeys) Keys[(int)key] |= Keyboard.IsHeld(key) && !Keyboard.WentDown(key);
        foreach (var pad in AllPads) Pads[(int)pad] |= Gamepad.IsHeld(pad) && !Gamepad.WentDown(pad);
        foreach (var axis in AllAxes) Axes[(int)axis] |= Gamepad.IsHeld(axis) && !Gamepad.WentDown(axis);
    }

    public static void Reset()
    {
        Array.Clear(Keys);
        Array.Clear(Pads);
        Array.Clear(Axes);
        top = null;
    }
}
