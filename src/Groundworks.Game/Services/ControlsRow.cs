using Groundworks.Engine;
using Groundworks.Engine.Input;

namespace Groundworks.Game.Services;

/// <summary>One action's row on the controls screen: clicked, the screen waits for the action's new key.</summary>
public sealed class ControlsRow : Behaviour
{
    public required InputAction Action { get; init; }

    public ControlsScreen Screen = null!;

    public void Pick() => Screen.Listen(Action);
}
