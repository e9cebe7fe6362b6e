using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// The panel and menu actions, read in this one place through the input map: out of the box the arrows
/// and the D-pad move the focus, Enter and the pad's south button take the focused button, Escape and
/// the east button go back; a rebinding on the controls screen moves them with it. A key already down
/// when the panel on top came up is none of the panel's until it is pressed again (<see cref="HeldFromBefore"/>).
/// </summary>
public static class UiNavigationInput
{
    static readonly InputAction[] Actions =
    [
        InputAction.MenuUp,
        InputAction.MenuDown,
        InputAction.MenuLeft,
        InputAction.MenuRight,
        InputAction.Confirm,
        InputAction.Back,
    ];

    /// <summary>The input map's action behind a panel action.</summary>
    public static InputAction ActionOf(UiAction action) => Actions[(int)action];

    public static ReadOnlySpan<Key> KeysOf(UiAction action) => InputMap.Binding(Actions[(int)action]).Keys;

    public static ReadOnlySpan<GamepadButton> PadButtonsOf(UiAction action) => InputMap.Binding(Actions[(int)action]).PadButtons;

    public static bool WentDown(UiAction action) => InputMap.WentDown(Actions[(int)action]);

    public static bool IsHeld(UiAction action)
    {
        if (InputMap.Suspended) return false;
        var b = InputMap.Binding(Actions[(int)action]);
        foreach (var key in b.Keys) if (Keyboard.IsHeld(key) && !HeldFromBefore.Holds(key)) return true;
        foreach (var pad in b.PadButtons) if (Gamepad.IsHeld(pad) && !HeldFromBefore.Holds(pad)) return true;
        foreach (var axis in b.PadAxes) if (Gamepad.IsHeld(axis) && !HeldFromBefore.Holds(axis)) return true;
        return false;
    }
}
