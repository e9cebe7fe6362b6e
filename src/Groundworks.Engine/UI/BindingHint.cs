using System.Globalization;
using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Keeps the label on its object showing what works its actions now (<see cref="InputMap.Hint"/>): the
/// keys, or the pad's inputs while a pad is connected, written afresh when a binding changes.
/// </summary>
public sealed class BindingHint : Behaviour
{
    TextLabel? label;
    int shownVersion = -1;
    bool shownPad;

    /// <summary>The actions whose hints fill <see cref="Format"/>'s {0}, {1}, ... in turn.</summary>
    public InputAction[] Actions { get; init; } = [];

    /// <summary>The label's words around the hints, e.g. "key {0}".</summary>
    public string Format { get; init; } = "{0}";

    protected override void Awake()
    {
        label = Object.GetComponent<TextLabel>();
        Show();
    }

    protected override void Update()
    {
        if (shownVersion != InputMap.Version || shownPad != Gamepad.IsConnected) Show();
    }

    void Show()
    {
        shownVersion = InputMap.Version;
        shownPad = Gamepad.IsConnected;
        if (label is null) return;
        var hints = new object[Actions.Length];
        for (int i = 0; i < hints.Length; i++) hints[i] = InputMap.Hint(Actions[i]);
        label.Text = string.Format(CultureInfo.InvariantCulture, Format, hints);
    }
}
