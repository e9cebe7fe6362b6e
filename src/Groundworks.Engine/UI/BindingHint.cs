using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Keeps the label on its object showing what works an action now (<see cref="InputMap.Hint"/>): the
/// keys, or the pad's buttons while a pad is connected, written afresh when a binding changes.
/// </summary>
public sealed class BindingHint : Behaviour
{
    TextLabel? label;
    int shownVersion = -1;
    bool shownPad;

    public InputAction Action { get; init; }

    /// <summary>Words before the binding, e.g. "key ".</summary>
    public string Prefix { get; init; } = "";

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
        if (label is not null) label.Text = Prefix + InputMap.Hint(Action);
    }
}
