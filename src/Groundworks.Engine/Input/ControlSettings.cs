using System.Globalization;
using Groundworks.Engine.Storage;

namespace Groundworks.Engine.Input;

/// <summary>
/// Keeps the <see cref="InputMap"/> in the "controls" section of the settings file. Reading is
/// forgiving: a name the game does not know, an empty binding or one that clashes with another
/// action is told to the player in plain words, and that action keeps its default.
/// </summary>
public static class ControlSettings
{
    public const string Section = "controls";

    /// <summary>Starts from the defaults and takes what the settings file says on top.</summary>
    public static void Load(SettingsFile settings)
    {
        InputMap.ResetToDefaults();
        var stored = settings.Read(Section, ControlsJson.Default.DictionaryStringStoredBinding);
        if (stored is null) return;
        var unknown = new NoticeTally(n => $"The {Section} settings name {Count(n, "more control")} the game does not know; {(n == 1 ? "it is" : "they are")} left alone too.");
        var unusable = new NoticeTally(n => $"The {Section} settings hold {Count(n, "more binding")} with a name the game does not know; those actions keep their defaults too.");
        var refused = new NoticeTally(n => $"The {Section} settings could not take {Count(n, "more binding")} that clash with another; those actions keep their defaults too.");
        var asked = new List<(InputAction Action, InputBinding Binding)>();
        foreach (var (name, entry) in stored)
        {
            if (InputMap.Named(name) is not { } action)
            {
                unknown.Warn($"\"{name}\" is not one of the game's controls (they are {string.Join(", ", InputMap.Actions.Select(a => a.Name))}); it is left alone.");
                continue;
            }
            if (Parse(action, entry, unusable) is { } binding) asked.Add((action, binding));
        }
        // One at a time, so a clash with a binding taken before it is refused; the action refused keeps its default.
        foreach (var (action, binding) in asked)
            if (!InputMap.TrySet(action, binding, out string? refusal))
                refused.Warn($"The {Section} settings could not bind {action.Label.ToLowerInvariant()}: {refusal}");
        unknown.Finish();
        unusable.Finish();
        refused.Finish();
    }

    static string Count(int n, string what) => $"{n.ToString("N0", CultureInfo.InvariantCulture)} {what}{(n == 1 ? "" : "s")}";

    /// <summary>Writes every action's binding, so the file shows the whole map to a player who edits it.</summary>
    public static void Save(SettingsFile settings)
    {
        var all = new Dictionary<string, StoredBinding>();
        foreach (var action in InputMap.Actions)
        {
            var b = InputMap.Binding(action);
            all[action.Name] = new StoredBinding
            {
                Keys = b.Keys.Select(k => k.ToString()).ToList(),
                Pad = b.PadButtons.Select(p => p.ToString()).Concat(b.PadAxes.Select(a => a.ToString())).ToList(),
            };
        }
        settings.Write(Section, all, ControlsJson.Default.DictionaryStringStoredBinding);
    }

    /// <summary>The binding the entry asks for; null (said to the player) when a name in it is unknown.</summary>
    static InputBinding? Parse(InputAction action, StoredBinding entry, NoticeTally unusable)
    {
        var current = action.Default;
        var keys = new List<Key>();
        var pad = new List<GamepadButton>();
        var axes = new List<PadAxis>();
        foreach (string name in entry.Keys ?? [])
        {
            if (TryName(name, out Key key)) keys.Add(key);
            else return Unknown(unusable, action, $"\"{name}\" is not a key the game knows (the keys are {string.Join(", ", Enum.GetNames<Key>())})", current);
        }
        foreach (string name in entry.Pad ?? [])
        {
            if (TryName(name, out GamepadButton button)) pad.Add(button);
            else if (TryName(name, out PadAxis axis)) axes.Add(axis);
            else return Unknown(unusable, action, $"\"{name}\" is not a pad button or stick the game knows (they are {string.Join(", ", Enum.GetNames<GamepadButton>().Concat(Enum.GetNames<PadAxis>()))})", current);
        }
        return new InputBinding(
            entry.Keys is null ? current.Keys : [.. keys.Distinct()],
            entry.Pad is null ? current.PadButtons : [.. pad.Distinct()],
            entry.Pad is null ? current.PadAxes : [.. axes.Distinct()]);
    }

    static InputBinding? Unknown(NoticeTally unusable, InputAction action, string why, InputBinding kept)
    {
        string label = action.Label;
        unusable.Warn($"In the {Section} settings, {label.ToLowerInvariant()}: {why}. {label} keeps {InputNames.Describe(kept)}.");
        return null;
    }

    static bool TryName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out value) && Enum.IsDefined(value) && !int.TryParse(name, out _);
}
