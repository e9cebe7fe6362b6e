namespace Groundworks.Engine.Input;

/// <summary>The keyboard keys the game and the runner know. Escape is the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Up,
    Down,
    Left,
    Right,
    W,
    A,
    S,
    D,
    F11,
}
