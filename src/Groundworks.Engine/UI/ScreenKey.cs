using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// An action of the input map, or a fixed letter named on the button's label, that clicks the button on
/// its object, as <see cref="BackChoice"/> does for the back action: of all the buttons marked with that key, the topmost one a finger could press now (shown,
/// on screen, not covered) takes it. So a panel parked off screen never answers its keys.
/// </summary>
public sealed class ScreenKey : Behaviour
{
    sealed class FrameSystem : IFrameSystem
    {
        // Beside the back choice, right after the pointer dispatch and the focus ring (whose Enter on a focused button comes first).
        public int Order => -997;

        public void EarlyUpdate()
        {
            // A key at a time: the first press found ends the frame's work, as one finger would.
            foreach (var key in Marked)
            {
                if (!key.IsActiveAndEnabled || !key.WentDown()) continue;
                var button = key.TopmostMarked();
                if (button is null) continue;
                button.Press();
                button.Release(click: true);
                return;
            }
        }
    }

    static readonly FrameSystem System = new();
    static readonly List<ScreenKey> Marked = new();

    public ScreenKey() => GameLoop.AddSystem(System);

    /// <summary>A fixed key, for a letter the label names (R for Replay); the main buttons take an <see cref="Action"/>.</summary>
    public Key? Key { get; init; }

    public InputAction? Action { get; init; }

    protected override void OnEnable() => Marked.Add(this);

    protected override void OnDisable() => Marked.Remove(this);

    bool WentDown() => (Key is { } key && !InputMap.Suspended && Keyboard.WentDown(key) && !FocusRing.Claimed(key)) || (Action is { } action && FocusRing.WentDownUnclaimed(action));

    // A method of its own: the search's closure is made only for a key that went down, not for every key every frame.
    Button? TopmostMarked() => BackChoice.Topmost(o => o.GetComponents<ScreenKey>().Exists(k => k.IsActiveAndEnabled && k.Key == Key && k.Action == Action));
}
