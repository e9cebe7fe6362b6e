namespace Groundworks.Engine.Input;

/// <summary>How keys, pad buttons and pad axes are named to the player, on the buttons and on the controls screen.</summary>
public static class InputNames
{
    public static string Of(Key key) => key switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.Escape => "Esc",
        Key.Control => "Ctrl",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    // By position, named as most pads print them.
    public static string Of(GamepadButton button) => button switch
    {
        GamepadButton.South => "Pad A",
        GamepadButton.East => "Pad B",
        GamepadButton.West => "Pad X",
        GamepadButton.North => "Pad Y",
        GamepadButton.DPadUp => "D-pad ↑",
        GamepadButton.DPadDown => "D-pad ↓",
        GamepadButton.DPadLeft => "D-pad ←",
        GamepadButton.DPadRight => "D-pad →",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftStick => "LS press",
        GamepadButton.RightStick => "RS press",
        GamepadButton.Start => "Start",
        GamepadButton.Select => "Select",
        _ => button.ToString(),
    };

    public static string Of(PadAxis axis) => axis switch
    {
        PadAxis.LeftStickLeft => "LS ←",
        PadAxis.LeftStickRight => "LS →",
        PadAxis.LeftStickUp => "LS ↑",
        PadAxis.LeftStickDown => "LS ↓",
        PadAxis.RightStickLeft => "RS ←",
        PadAxis.RightStickRight => "RS →",
        PadAxis.RightStickUp => "RS ↑",
        PadAxis.RightStickDown => "RS ↓",
        PadAxis.LeftTrigger => "LT",
        PadAxis.RightTrigger => "RT",
        _ => axis.ToString(),
    };

    /// <summary>The keys of a binding, e.g. "A / ←".</summary>
    public static string Keys(InputBinding binding) => string.Join(" / ", binding.Keys.Select(Of));

    /// <summary>The pad's side of a binding, e.g. "D-pad ← / LS ←".</summary>
    public static string Pad(InputBinding binding) => string.Join(" / ", binding.PadButtons.Select(Of).Concat(binding.PadAxes.Select(Of)));

    /// <summary>The whole binding, keys first, e.g. "A / ←, D-pad ←".</summary>
    public static string Describe(InputBinding binding)
    {
        string keys = Keys(binding), pad = Pad(binding);
        return pad.Length == 0 ? keys : keys.Length == 0 ? pad : $"{keys}, {pad}";
    }
}
