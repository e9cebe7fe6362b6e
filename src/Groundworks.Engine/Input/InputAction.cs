namespace Groundworks.Engine.Input;

/// <summary>
/// Something the player can ask for, whatever key, button or stick is bound to it (see <see cref="InputMap"/>):
/// its name in the settings file, its name to the player, when it is live and what it is bound to out of the
/// box. The engine's own (the panels' and the view's) are here; a game makes its own and hands the map its
/// whole list at start-up (<see cref="InputMap.Use"/>).
/// </summary>
public sealed class InputAction(string name, string label, ActionContext context, InputBinding defaultBinding)
{
    /// <summary>The settings file's name for it; never changed, or stored bindings are lost.</summary>
    public string Name { get; } = name;

    public string Label { get; } = label;

    public ActionContext Context { get; } = context;

    public InputBinding Default { get; } = defaultBinding;

    // What works it now: the map reads and sets it, every frame without a look-up.
    internal InputBinding Bound = defaultBinding;

    public static readonly InputAction Back = new("Back", "Back / pause", ActionContext.Always, InputBinding.Of([Key.Escape], [GamepadButton.East]));
    public static readonly InputAction Confirm = new("Confirm", "OK / next", ActionContext.Panels, InputBinding.Of([Key.Enter], [GamepadButton.South]));
    public static readonly InputAction MenuUp = new("MenuUp", "Menu: focus up", ActionContext.Panels, InputBinding.Of([Key.Up], [GamepadButton.DPadUp]));
    public static readonly InputAction MenuDown = new("MenuDown", "Menu: focus down", ActionContext.Panels, InputBinding.Of([Key.Down], [GamepadButton.DPadDown]));
    public static readonly InputAction MenuLeft = new("MenuLeft", "Menu: focus left", ActionContext.Panels, InputBinding.Of([Key.Left], [GamepadButton.DPadLeft]));
    public static readonly InputAction MenuRight = new("MenuRight", "Menu: focus right", ActionContext.Panels, InputBinding.Of([Key.Right], [GamepadButton.DPadRight]));

    // The view answers in every stage, panels up or not.
    public static readonly InputAction ViewLeft = new("ViewLeft", "View: turn left", ActionContext.Always, InputBinding.Of([CameraInput.TurnLeftKey], axes: [PadAxis.RightStickLeft]));
    public static readonly InputAction ViewRight = new("ViewRight", "View: turn right", ActionContext.Always, InputBinding.Of([CameraInput.TurnRightKey], axes: [PadAxis.RightStickRight]));
    public static readonly InputAction ViewUp = new("ViewUp", "View: tilt up", ActionContext.Always, InputBinding.Of([CameraInput.TiltUpKey], axes: [PadAxis.RightStickUp]));
    public static readonly InputAction ViewDown = new("ViewDown", "View: tilt down", ActionContext.Always, InputBinding.Of([CameraInput.TiltDownKey], axes: [PadAxis.RightStickDown]));
    public static readonly InputAction ZoomIn = new("ZoomIn", "View: zoom in", ActionContext.Always, InputBinding.Of([CameraInput.ZoomInKey]));
    public static readonly InputAction ZoomOut = new("ZoomOut", "View: zoom out", ActionContext.Always, InputBinding.Of([CameraInput.ZoomOutKey]));
    public static readonly InputAction ViewStickZooms = new("ViewStickZooms", "View: tilt zooms (hold)", ActionContext.Always, InputBinding.Of([], [CameraInput.ZoomButton]));

    /// <summary>The engine's own actions, which the engine reads whatever the game: every game's list holds them.</summary>
    public static IReadOnlyList<InputAction> Standard { get; } = [Back, Confirm, MenuUp, MenuDown, MenuLeft, MenuRight, ViewLeft, ViewRight, ViewUp, ViewDown, ZoomIn, ZoomOut, ViewStickZooms];

    /// <summary>Whether the two can answer in the same moment, so they may not share a key.</summary>
    public bool LiveWith(InputAction other) => Context == other.Context || Context == ActionContext.Always || other.Context == ActionContext.Always;

    public override string ToString() => Name;
}
