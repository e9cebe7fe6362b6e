using System.Numerics;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// An on-screen button. Its bindings are data, so scenes wire them and the headless runner
/// finds them: press and release (what hold-to-move controls need) and click.
/// A pointer that leaves the button, or a window that loses focus, releases it.
/// The images on its object are tinted while it is hovered or held.
/// </summary>
public class Button : Behaviour, IPointerControl
{
    // Whatever holds them (a finger, a key, the runner), so a lost focus can let go of them all.
    static readonly List<Button> HeldNow = new();

    public List<Operation> OnPress { get; } = new();
    public List<Operation> OnRelease { get; } = new();
    public List<Operation> OnClick { get; } = new();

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
        HeldNow.Remove(this);
        foreach (var op in OnRelease.ToArray()) op.Invoke();
        if (click) Click();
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

    /// <summary>A fresh engine holds nothing.</summary>
    internal static void ForgetHeld() => HeldNow.Clear();

    void IPointerControl.PointerDown(Vector2 point) => Press();

    void IPointerControl.PointerHeld(Vector2 point, bool over)
    {
        if (!over) Release();
    }

    void IPointerControl.PointerUp(bool over, bool cancelled) => Release(click: over && !cancelled);
}
