namespace Groundworks.Engine.UI;

/// <summary>What a player does on a panel or menu without the pointer: move the focus, take the focused button, go back.</summary>
public enum UiAction
{
    Up,
    Down,
    Left,
    Right,
    Confirm,
    Back,
}
