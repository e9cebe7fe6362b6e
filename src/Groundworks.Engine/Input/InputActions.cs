/*
 * Holds the fixed facts about the actions in a table built once and indexed by the action's
 * number. InputMap takes its default bindings from it at start and on a reset, and keeps the
 * current bindings itself, so nothing here changes when a key is rebound. InputMap.Conflict asks
 * LiveTogether which pairs of actions to compare, and TrySet puts the labels into its refusals.
 */
namespace Groundworks.Engine.Input;

/// <summary>
/// Every action's name to the player, when it is live and what it is bound to out of the box: one
/// key scheme for every machine (slew A D / ← →, booms W S / ↑ ↓, bucket Q E; the pad's d-pad, left
/// stick and shoulders), driving on the same keys (triggers and the left stick on a pad).
/// </summary>
public static class InputActions
{
    /// <summary>
    /// InputMap holds the same Default object, not a copy, so changing one of its arrays in place
    /// would change the default too; a rebinding has to pass a new InputBinding. TrySet lowercases
    /// Label within a sentence, so it must read well there.
    /// </summary>
    public readonly record struct Info(string Label, ActionContext Context, InputBinding Default);

    // All before the table: the table is built from it.
    public static IReadOnlyList<InputAction> All { get; } = Enum.GetValues<InputAction>();

    static readonly Info[] Table = Build();

    public static Info Of(InputAction action) => Table[(int)action];

    /// <summary>Whether the two actions can answer in the same moment, so they may not share a key.</summary>
    public static bool LiveTogether(InputAction a, InputAction b)
    {
        // Steer left and slew left both hold A, but Driving and Machines differ and neither is
        // Always, so this gives false and Conflict skips the pair. Back is Always, so its Escape
        // is checked against every other action.
        var (x, y) = (Of(a).Context, Of(b).Context);
        return x == y || x == ActionContext.Always || y == ActionContext.Always;
    }

    static Info[] Build()
    {
        // The enum's values must run from 0 without gaps: with a gap, the highest number falls
        // past the end and throws. An action without a Row keeps an Info whose Default is null,
        // and InputMap.IsHeld then fails on it.
        var table = new Info[All.Count];
        void Row(InputAction action, string label, ActionContext context, InputBinding binding) => table[(int)action] = new(label, context, binding);
        // Defaults reach InputMap without passing Conflict, so check a new row by hand against its
        // own context and the Always rows.
        Row(InputAction.Back, "Back / pause", ActionContext.Always, InputBinding.Of([Key.Escape], [GamepadButton.East]));
        Row(InputAction.Pause, "Pause", ActionContext.Always, InputBinding.Of([Key.P], [GamepadButton.Start]));
        Row(InputAction.Confirm, "OK / next", ActionContext.Panels, InputBinding.Of([Key.Enter], [GamepadButton.South]));
        Row(InputAction.MenuUp, "Menu: focus up", ActionContext.Panels, InputBinding.Of([Key.Up], [GamepadButton.DPadUp]));
        Row(InputAction.MenuDown, "Menu: focus down", ActionContext.Panels, InputBinding.Of([Key.Down], [GamepadButton.DPadDown]));
        Row(InputAction.MenuLeft, "Menu: focus left", ActionContext.Panels, InputBinding.Of([Key.Left], [GamepadButton.DPadLeft]));
        Row(InputAction.MenuRight, "Menu: focus right", ActionContext.Panels, InputBinding.Of([Key.Right], [GamepadButton.DPadRight]));
        Row(InputAction.PageLeft, "Levels: previous", ActionContext.Panels, InputBinding.Of([Key.A], [GamepadButton.LeftShoulder]));
        Row(InputAction.PageRight, "Levels: next", ActionContext.Panels, InputBinding.Of([Key.D], [GamepadButton.RightShoulder]));
        // With no pad button bound, InputMap.Value follows the trigger from 0 to 1, while a held
        // key gives 1 at once.
        Row(InputAction.Gas, "Gas", ActionContext.Driving, InputBinding.Of([Key.W, Key.Up], axes: [PadAxis.RightTrigger]));
        Row(InputAction.Brake, "Brake / reverse", ActionContext.Driving, InputBinding.Of([Key.S, Key.Down], axes: [PadAxis.LeftTrigger]));
        // Buttons are read before axes, so a held d-pad steers at 1 however far the stick is, and
        // the pad hint is "D-pad ←", not "LS ←".
        Row(InputAction.SteerLeft, "Steer left", ActionContext.Driving, InputBinding.Of([Key.A, Key.Left], [GamepadButton.DPadLeft], [PadAxis.LeftStickLeft]));
        Row(InputAction.SteerRight, "Steer right", ActionContext.Driving, InputBinding.Of([Key.D, Key.Right], [GamepadButton.DPadRight], [PadAxis.LeftStickRight]));
        Row(InputAction.HardBrake, "Hard brake", ActionContext.Driving, InputBinding.Of([Key.Space], [GamepadButton.South]));
        Row(InputAction.SlewLeft, "Slew left", ActionContext.Machines, InputBinding.Of([Key.A, Key.Left], [GamepadButton.DPadLeft], [PadAxis.LeftStickLeft]));
        Row(InputAction.SlewRight, "Slew right", ActionContext.Machines, InputBinding.Of([Key.D, Key.Right], [GamepadButton.DPadRight], [PadAxis.LeftStickRight]));
        Row(InputAction.BoomUp, "Boom / jib up", ActionContext.Machines, InputBinding.Of([Key.W, Key.Up], [GamepadButton.DPadUp], [PadAxis.LeftStickUp]));
        Row(InputAction.BoomDown, "Boom / jib down", ActionContext.Machines, InputBinding.Of([Key.S, Key.Down], [GamepadButton.DPadDown], [PadAxis.LeftStickDown]));
        Row(InputAction.BucketCurl, "Bucket scoop", ActionContext.Machines, InputBinding.Of([Key.Q], [GamepadButton.LeftShoulder]));
        Row(InputAction.BucketOpen, "Bucket tip", ActionContext.Machines, InputBinding.Of([Key.E], [GamepadButton.RightShoulder]));
        Row(InputAction.Lever, "Hopper lever", ActionContext.Machines, InputBinding.Of([Key.Space, Key.Enter], [GamepadButton.South]));
        Row(InputAction.DriveAway, "Leave for the truck", ActionContext.Machines, InputBinding.Of([Key.T], [GamepadButton.North]));
        Row(InputAction.ExtraTime, "Extra time offer", ActionContext.Always, InputBinding.Of([Key.B], [GamepadButton.Select]));
        // The view answers in every stage, panels up or not.
        Row(InputAction.ViewLeft, "View: turn left", ActionContext.Always, InputBinding.Of([CameraInput.TurnLeftKey], axes: [PadAxis.RightStickLeft]));
        Row(InputAction.ViewRight, "View: turn right", ActionContext.Always, InputBinding.Of([CameraInput.TurnRightKey], axes: [PadAxis.RightStickRight]));
        Row(InputAction.ViewUp, "View: tilt up", ActionContext.Always, InputBinding.Of([CameraInput.TiltUpKey], axes: [PadAxis.RightStickUp]));
        Row(InputAction.ViewDown, "View: tilt down", ActionContext.Always, InputBinding.Of([CameraInput.TiltDownKey], axes: [PadAxis.RightStickDown]));
        // With no pad input bound, the hint shows the key even while a pad is connected.
        Row(InputAction.ZoomIn, "View: zoom in", ActionContext.Always, InputBinding.Of([CameraInput.ZoomInKey]));
        Row(InputAction.ZoomOut, "View: zoom out", ActionContext.Always, InputBinding.Of([CameraInput.ZoomOutKey]));
        Row(InputAction.ViewStickZooms, "View: tilt zooms (hold)", ActionContext.Always, InputBinding.Of([], [CameraInput.ZoomButton]));
        return table;
    }
}
