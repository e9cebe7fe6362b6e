using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// The keys and pad buttons of the panel and menu actions, read in this one place: the arrows and the
/// D-pad move the focus, Enter and the pad's south button take the focused button, Escape and the
/// east button go back.
/// </summary>
public static class UiNavigationInput
{
    static readonly Key[][] Keys =
    [
        [Key.Up],
        [Key.Down],
        [Key.Left],
        [Key.Right],
        [Key.Enter],
        [Key.Escape],
    ];

    static readonly GamepadButton[][] PadButtons =
    [
        [GamepadButton.DPadUp],
        [GamepadButton.DPadDown],
        [GamepadButton.DPadLeft],
        [GamepadButton.DPadRight],
        [GamepadButton.South],
        [GamepadButton.East],
    ];

    public static ReadOnlySpan<Key> KeysOf(UiAction action) => Keys[(int)action];

    public static ReadOnlySpan<GamepadButton> PadButtonsOf(UiAction action) => PadButtons[(int)action];

    public static bool WentDown(UiAction action)
    {
        foreach (var key in Keys[(int)action]) if (Keyboard.WentDown(key)) return true;
        foreach (var pad in PadButtons[(int)action]) if (Gamepad.WentDown(pad)) return true;
        return false;
    }

    public static bool IsHeld(UiAction action)
    {
        foreach (var key in Keys[(int)action]) if (Keyboard.IsHeld(key)) return true;
        foreach (var pad in PadButtons[(int)action]) if (Gamepad.IsHeld(pad)) return true;
        return false;
    }
}
