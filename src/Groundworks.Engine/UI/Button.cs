using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// An on-screen button. Its bindings are data, so scenes wire them and the headless runner
/// finds them: press and release (what hold-to-move controls need) and click.
/// A pointer that leaves the button, or a window that loses focus, releases it. While hold buttons
/// latch (<see cref="Latching"/>), a press on a hold button keeps it down until the next press on it,
/// or until nothing could press it any more (hidden, or covered by a panel such as the pause menu).
/// The images on its object are tinted while it is hovered or held.
/// </summary>
public class Button : Behaviour, IPointerControl
{
    // Whatever holds them (a finger, a key, the runner), so a lost focus can let go of them all.
    static readonly List<Button> HeldNow = new();

    // Latched down by a press while hold buttons latch; its finger or key has let go.
    bool latched;

    /// <summary>Hold buttons latch: a press on one holds it down until the next press on it, for players who cannot keep a finger down.</summary>
    public static bool Latching { get; set; }

    public List<Operation> OnPress { get; } = new();
    public List<Operation> OnRelease { get; } = new();
    public List<Operation> OnClick { get; } = new();

    /// <summary>A button that does something while held (its press or release is bound), as the pedals and the machines' buttons.</summary>
    public bool IsHoldButton => OnPress.Count > 0 || OnRelease.Count > 0;

    /// <summary>A press on it latches rather than holds.</summary>
    public bool Latches => Latching && IsHoldButton;

    /// <summary>True between a press and its release.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Shown and usable: enabled, on an active object, under no disabled canvas.</summary>
    public bool IsShown => IsActiveAndEnabled && Canvas.AllEnabledAbove(Object);

    /// <summary>Every binding of this button: the runner matches "Behaviour.operation" against these.</summary>
    public IEnumerable<Operation> Bindings => OnPress.Concat(OnRelease).Concat(OnClick);

    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);

    public Color PressedTint { get; set; } = new(0.76f, 0.76f, 0.76f);

    /// <summary>The tint for the button's images now.</summary>
    public Color Tint => IsHeld ? PressedTint : IsShown && ScreenLayer.HoveredObject == Object ? HoverTint : Color.White;

    public void Press()
    {
        if (IsHeld) return;
        IsHeld = true;
        HeldNow.Add(this);
        foreach (var op in OnPress.ToArray()) op.Invoke();
    }

    /// <summary>Ends a hold; <paramref name="click"/> when the pointer came up over the button.</summary>
    public void Release(bool click = false)
    {
        if (!IsHeld) return;
        IsHeld = false;
        latched = false;
        HeldNow.Remove(this);
        foreach (var op in OnRelease.ToArray()) op.Invoke();
        if (click) Click();
    }

    /// <summary>A latching press: holds the button down until the next one, which lets it go with a click.</summary>
    public void Latch()
    {
        if (IsHeld)
        {
            Release(click: true);
            return;
        }
        Press();
        latched = IsHeld;
    }

    public void Click()
    {
        foreach (var op in OnClick.ToArray()) op.Invoke();
    }

    protected override void OnDisable() => Release();

    /// <summary>Lets go of every held button without a click: the window lost focus, so nothing holds them now.</summary>
    internal static void ReleaseAll()
    {
        if (HeldNow.Count == 0) return;
        foreach (var button in HeldNow.ToArray()) button.Release();
    }

    /// <summary>Lets go, without a click, of every latched button that no finger could press now: hidden, or under a panel.</summary>
    internal static void ReleaseUnreachableLatched()
    {
        for (int i = HeldNow.Count - 1; i >= 0; i--)
        {
            if (i >= HeldNow.Count) continue;
            var button = HeldNow[i];
            if (button.latched && !(button.IsShown && FingerReach.CanPress(button))) button.Release();
        }
    }

    /// <summary>A fresh engine holds nothing, and its hold buttons hold.</summary>
    internal static void ForgetHeld()
    {
        HeldNow.Clear();
        Latching = false;
    }

    /// <summary>A finger goes down on it: it is pressed, or, where hold buttons latch, latched down or let go.</summary>
    public void FingerDown()
    {
        if (Latches) Latch();
        else Press();
    }

    /// <summary>The finger comes up from it: it is released (with a click when <paramref name="click"/>), unless latched.</summary>
    public void FingerUp(bool click)
    {
        if (!latched) Release(click);
    }

    void IPointerControl.PointerDown(Vector2 point) => FingerDown();

    void IPointerControl.PointerHeld(Vector2 point, bool over)
    {
        if (!over) FingerUp(click: false);
    }

    void IPointerControl.PointerUp(bool over, bool cancelled) => FingerUp(click: over && !cancelled);
}
