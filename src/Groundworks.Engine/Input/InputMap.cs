namespace Groundworks.Engine.Input;

/// <summary>
/// The player's bindings: which keys, pad buttons and pad axes work each action. Every behaviour
/// reads the player through here, never the raw keys, so a rebinding reaches all of them at once.
/// The keyboard and the gamepad stay the sources: a backend (the window, the runner) sets them.
/// </summary>
public static class InputMap
{
    static InputAction[] actions = [.. InputAction.Standard];

    /// <summary>Every action the player can bind, in the controls screen's order: the engine's own until the game hands over its list.</summary>
    public static IReadOnlyList<InputAction> Actions { get; private set; } = Array.AsReadOnly(actions);

    /// <summary>Goes up at every change of a binding, so what shows a binding knows to show it afresh.</summary>
    public static int Version { get; private set; }

    /// <summary>While set, no action answers: the controls screen is waiting for the key to bind.</summary>
    public static bool Suspended { get; set; }

    /// <summary>
    /// Takes the game's actions, in the order its controls screen lists them, with every one of the engine's
    /// own among them, and puts all of them on their defaults.
    /// </summary>
    public static void Use(IReadOnlyList<InputAction> all)
    {
        if (InputAction.Standard.FirstOrDefault(a => !all.Contains(a)) is { } missing)
            throw new ArgumentException($"The game's controls leave out {missing.Name}, which the engine reads.", nameof(all));
        if (all.GroupBy(a => a.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(g => g.Count() > 1) is { } twice)
            throw new ArgumentException($"The game's controls name {twice.Key} more than once; the settings file could not tell them apart.", nameof(all));
        actions = [.. all];
        Actions = Array.AsReadOnly(actions);
        ResetToDefaults();
    }

    /// <summary>The action the settings file calls <paramref name="name"/>, in any case and with spaces round it; null when there is none.</summary>
    public static InputAction? Named(string name)
    {
        // Read as the settings file has always been read: in any case, spaces round the name ignored.
        var trimmed = name.AsSpan().Trim();
        foreach (var action in actions)
            if (trimmed.Equals(action.Name, StringComparison.OrdinalIgnoreCase)) return action;
        return null;
    }

    public static InputBinding Binding(InputAction action) => action.Bound;

    public static bool IsHeld(InputAction action)
    {
        if (Suspended) return false;
        var b = action.Bound;
        foreach (var key in b.Keys) if (Keyboard.IsHeld(key)) return true;
        foreach (var pad in b.PadButtons) if (Gamepad.IsHeld(pad)) return true;
        foreach (var axis in b.PadAxes) if (Gamepad.IsHeld(axis)) return true;
        return false;
    }

    /// <summary>Something bound to the action went down this frame.</summary>
    public static bool WentDown(InputAction action)
    {
        if (Suspended) return false;
        var b = action.Bound;
        foreach (var key in b.Keys) if (Keyboard.WentDown(key)) return true;
        foreach (var pad in b.PadButtons) if (Gamepad.WentDown(pad)) return true;
        foreach (var axis in b.PadAxes) if (Gamepad.WentDown(axis)) return true;
        return false;
    }

    /// <summary>How hard the action is asked for, 0 to 1: a held key or button is 1, an axis as far as it goes.</summary>
    public static float Value(InputAction action)
    {
        if (Suspended) return 0f;
        var b = action.Bound;
        foreach (var key in b.Keys) if (Keyboard.IsHeld(key)) return 1f;
        foreach (var pad in b.PadButtons) if (Gamepad.IsHeld(pad)) return 1f;
        float value = 0f;
        foreach (var axis in b.PadAxes) value = MathF.Max(value, Gamepad.Axis(axis));
        return value;
    }

    /// <summary>
    /// What a button's label shows of the action's binding: while a pad is connected its first pad input
    /// (the rest would not fit on a button; the controls screen lists them all), else its keys.
    /// </summary>
    public static string Hint(InputAction action)
    {
        var b = Binding(action);
        if (Gamepad.IsConnected && b.PadButtons.Length > 0) return InputNames.Of(b.PadButtons[0]);
        if (Gamepad.IsConnected && b.PadAxes.Length > 0) return InputNames.Of(b.PadAxes[0]);
        return InputNames.Keys(b);
    }

    /// <summary>
    /// The action that already holds a key, button or axis of <paramref name="binding"/> and can be live
    /// together with <paramref name="action"/>, with the name of what they share; null when there is none.
    /// </summary>
    public static (InputAction Action, string Input)? Conflict(InputAction action, InputBinding binding)
    {
        foreach (var other in actions)
        {
            if (other == action || !action.LiveWith(other)) continue;
            if (binding.Shared(other.Bound) is { } shared) return (other, shared);
        }
        return null;
    }

    /// <summary>Binds the action; refused, with the reason in plain words, when the binding is empty or clashes with another action.</summary>
    public static bool TrySet(InputAction action, InputBinding binding, out string? refusal)
    {
        string label = action.Label;
        if (binding.IsEmpty)
        {
            refusal = $"{label} needs at least one key or button.";
            return false;
        }
        if (Conflict(action, binding) is { } clash)
        {
            refusal = $"{clash.Input} already works {clash.Action.Label.ToLowerInvariant()}; {label.ToLowerInvariant()} keeps what it had.";
            return false;
        }
        refusal = null;
        action.Bound = binding;
        Version++;
        return true;
    }

    public static void ResetToDefaults()
    {
        foreach (var action in actions) action.Bound = action.Default;
        Suspended = false;
        Version++;
    }
}
