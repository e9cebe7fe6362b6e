using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// Lets the keys and pad buttons of an action hold the button on its object exactly as a finger would: going down
/// presses it, letting go releases it with a click, so its press, release and click bindings run
/// as they do for the pointer. Only a button a finger could press answers (shown, on screen, not
/// covered by a panel); hiding it releases it.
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
        if (!heldHere)
        {
            if (FocusRing.WentDownUnclaimed(Action) && button.IsShown && !button.IsHeld && BackChoice.Topmost(isThisObject!) == button)
            {
                heldHere = true;
                button.Press();
            }
        }
        else if (!InputMap.IsHeld(Action) || !button.IsShown)
        {
            heldHere = false;
            button.Release(click: true);
        }
    }

    protected override void OnDisable() => heldHere = false;
}
