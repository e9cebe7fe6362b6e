namespace Groundworks.Engine.Input;

/// <summary>The keys, pad buttons and pad axes bound to one action; any of them works it.</summary>
public sealed record InputBinding(Key[] Keys, GamepadButton[] PadButtons, PadAxis[] PadAxes)
{
    public static InputBinding Of(Key[] keys, GamepadButton[]? pad = null, PadAxis[]? axes = null) => new(keys, pad ?? [], axes ?? []);

    public bool IsEmpty => Keys.Length == 0 && PadButtons.Length == 0 && PadAxes.Length == 0;

    /// <summary>The first key, button or axis that this binding and <paramref name="other"/> both hold, as its player-facing name; null when none.</summary>
    public string? Shared(InputBinding other)
    {
        foreach (var key in Keys) if (Array.IndexOf(other.Keys, key) >= 0) return InputNames.Of(key);
        foreach (var pad in PadButtons) if (Array.IndexOf(other.PadButtons, pad) >= 0) return InputNames.Of(pad);
        foreach (var axis in PadAxes) if (Array.IndexOf(other.PadAxes, axis) >= 0) return InputNames.Of(axis);
        return null;
    }
}
