using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Lets keys and pad buttons hold the button on its object exactly as a finger would: going down
/// presses it, letting go releases it with a click, so its press, release and click bindings run
/// as they do for the pointer. Only a button a finger could press answers (shown, on screen, not
/// covered by a panel); hiding it releases it.
/// </summary>
public sealed class HoldKeys : Behaviour
{
    Button? button;
    bool heldHere;

    // Arrays, so the per-frame look at them allocates nothing.
    public Key[] Keys { get; init; } = [];

    public GamepadButton[] PadButtons { get; init; } = [];

    /// <summary>What the button's label shows of its keys, e.g. "A / ←" with the pad's name after.</summary>
    public string Hint => string.Join(" / ", Keys.Select(KeyName));

    protected override void Awake() => button = Object.GetComponent<Button>();

    protected override void Update()
    {
        if (button is null) return;
        if (!heldHere)
        {
            if (AnyWentDown() && button.IsShown && !button.IsHeld && BackChoice.Topmost(o => o == Object) == button)
            {
                heldHere = true;
                button.Press();
            }
        }
        else if (!AnyHeld() || !button.IsShown)
        {
            heldHere = false;
            button.Release(click: true);
        }
    }

    protected override void OnDisable() => heldHere = false;

    bool AnyWentDown()
    {
        // A key the focus ring took this frame (Enter on a panel's button) is not a press here.
        foreach (var key in Keys) if (Keyboard.WentDown(key) && !FocusRing.Claimed(key)) return true;
        foreach (var pad in PadButtons) if (Gamepad.WentDown(pad) && !FocusRing.Claimed(pad)) return true;
        return false;
    }

    bool AnyHeld()
    {
        foreach (var key in Keys) if (Keyboard.IsHeld(key)) return true;
        foreach (var pad in PadButtons) if (Gamepad.IsHeld(pad)) return true;
        return false;
    }

    static string KeyName(Key key) => key switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        _ => key.ToString(),
    };
}
