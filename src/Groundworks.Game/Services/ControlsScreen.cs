using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.Storage;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Services;

/// <summary>
/// The controls screen of the settings panel: every action with its keys and its pad side. The player
/// picks an action and presses the new key (or pad button, stick or trigger); a key that another
/// action live at the same time already has is refused in plain words. Each change, and the reset to
/// the defaults, is saved to the settings file at once.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();
    static readonly Color Told = Color.FromHex(0xF2C94C);
    static readonly Color Refused = Color.FromHex(0xFF7A6B);

    InputAction? listening;
    // The frame's press that picked the action is not the new key: listening starts on the next frame.
    bool armed;
    int shownVersion = -1;

    /// <summary>The shade with the screen on it.</summary>
    public SceneObject Panel = null!;

    /// <summary>Per action, in the order of <see cref="InputMap.Actions"/>: the keys' and the pad's labels.</summary>
    public TextLabel[] KeyLabels = [];

    public TextLabel[] PadLabels = [];

    public TextLabel Message = null!;

    /// <summary>The action waiting for its new key, if any.</summary>
    public InputAction? Listening => listening;

    public void Open()
    {
        Sounds.Play(SoundsLocation.ButtonSound);
        Panel.SetActive(true);
        Say("Pick a control, then press its new key or pad button.", Told);
        Refresh();
    }

    public void Close()
    {
        Sounds.Play(SoundsLocation.ButtonSound);
        StopListening();
        Panel.SetActive(false);
    }

    public void ResetToDefaults()
    {
        Sounds.Play(SoundsLocation.ButtonSound);
        StopListening();
        InputMap.ResetToDefaults();
        ControlSettings.Save(SettingsFile.Current);
        Say("Every control is back on its first keys and buttons.", Told);
    }

    /// <summary>Waits for the new key of <paramref name="action"/>.</summary>
    public void Listen(InputAction action)
    {
        Sounds.Play(SoundsLocation.ButtonSound);
        // Another row picked meanwhile shows its binding again.
        StopListening();
        listening = action;
        armed = false;
        InputMap.Suspended = true;
        int row = RowOf(action);
        KeyLabels[row].Text = "press a key…";
        PadLabels[row].Text = "…or a pad button";
        Say($"Press the new key or pad button for {action.Label.ToLowerInvariant()}.", Told);
    }

    protected override void Update()
    {
        if (shownVersion != InputMap.Version) Refresh();
        if (listening is not { } action) return;
        if (!armed)
        {
            armed = true;
            return;
        }
        if (Pressed(InputMap.Binding(action)) is not { } binding) return;
        StopListening();
        if (InputMap.TrySet(action, binding, out string? refusal))
        {
            ControlSettings.Save(SettingsFile.Current);
            Say($"{action.Label}: {InputNames.Describe(binding)}.", Told);
        }
        else
        {
            Say(refusal!, Refused);
        }
    }

    protected override void OnDisable() => StopListening();

    /// <summary>The binding a press this frame asks for: a key replaces the keys, a pad input the pad's side; null with no press.</summary>
    static InputBinding? Pressed(InputBinding now)
    {
        foreach (var key in Keys) if (Keyboard.WentDown(key)) return now with { Keys = [key] };
        foreach (var pad in PadButtons) if (Gamepad.WentDown(pad)) return now with { PadButtons = [pad], PadAxes = [] };
        foreach (var axis in PadAxes) if (Gamepad.WentDown(axis)) return now with { PadButtons = [], PadAxes = [axis] };
        return null;
    }

    void StopListening()
    {
        if (listening is null) return;
        listening = null;
        InputMap.Suspended = false;
        Refresh();
    }

    void Refresh()
    {
        shownVersion = InputMap.Version;
        var actions = InputMap.Actions;
        for (int i = 0; i < actions.Count && i < KeyLabels.Length; i++)
        {
            var action = actions[i];
            if (action == listening) continue;
            KeyLabels[i].Text = InputNames.Keys(InputMap.Binding(action));
            PadLabels[i].Text = InputNames.Pad(InputMap.Binding(action));
        }
    }

    static int RowOf(InputAction action)
    {
        var actions = InputMap.Actions;
        for (int i = 0; i < actions.Count; i++)
            if (actions[i] == action) return i;
        throw new ArgumentException($"{action.Name} is not on the controls screen.", nameof(action));
    }

    void Say(string words, Color color)
    {
        Message.Text = words;
        Message.Color = color;
    }
}
