using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Lets the keys and pad buttons of an action hold the button on its object exactly as a finger would: going down
/// presses it, letting go releases it with a click, so its press, release and click bindings run
/// as they do for the pointer. Only a button a finger could press answers (shown, on screen, not
/// covered by a panel); hiding it releases it. While hold buttons latch (<see cref="Button.Latching"/>),
/// each press of the keys takes the button down or lets it go, as a press of a finger does.
/// </summary>
public sealed class HoldKeys : Behaviour
{
    Button? button;
    bool heldHere;

    /// <summary>The action whose keys hold the button; its binding is looked up afresh each frame, so a rebinding takes at once.</summary>
    public required InputAction Action { get; init; }

    // Made once: a lambda over the object would be made again at every key press.
    Func<SceneObject, bool>? isThisObject;

    protected override void Awake()
    {
        button = Object.GetComponent<Button>();
        isThisObject = o => o == Object;
    }

    protected override void Update()
    {
        if (button is null) return;
        if (heldHere)
        {
            if (!InputMap.IsHeld(Action) || !button.IsShown)
            {
                heldHere = false;
                button.Release(click: true);
            }
            return;
        }
        if (!FocusRing.WentDownUnclaimed(Action) || !button.IsShown || BackChoice.Topmost(isThisObject!) != button) return;
        // A latching key works as a latching finger: each press takes the button down or lets it go.
        if (button.Latches) button.Latch();
        else if (!button.IsHeld)
        {
            heldHere = true;
            button.Press();
        }
    }

    protected override void OnDisable() => heldHere = false;
}
