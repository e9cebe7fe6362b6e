using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// A key (and a pad button) that clicks the button on its object, as <see cref="BackChoice"/> does for
/// Escape: of all the buttons marked with that key, the topmost one a finger could press now (shown,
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

    public Key? Key { get; init; }

    public GamepadButton? PadButton { get; init; }

    protected override void OnEnable() => Marked.Add(this);

    protected override void OnDisable() => Marked.Remove(this);

    bool WentDown() => (Key is { } key && Keyboard.WentDown(key) && !FocusRing.Claimed(key)) || (PadButton is { } pad && Gamepad.WentDown(pad) && !FocusRing.Claimed(pad));

    // A method of its own: the search's closure is made only for a key that went down, not for every key every frame.
    Button? TopmostMarked() => BackChoice.Topmost(o => o.GetComponents<ScreenKey>().Exists(k => k.IsActiveAndEnabled && k.Key == Key && k.PadButton == PadButton));
}
