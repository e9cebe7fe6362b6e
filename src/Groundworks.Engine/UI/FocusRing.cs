using System.Numerics;
using Groundworks.Engine.Input;

namespace Groundworks.Engine.UI;

/// <summary>
/// The focus for players on keys or a pad. It lives only while a panel or menu (a <see cref="FocusGroup"/>)
/// is the topmost group with a control a finger could press now (shown, on screen, not covered): its
/// buttons, toggles and sliders are the ones the arrows move between. In play no group is up, so the
/// ring does nothing and the keys stay the machines'; and a key that a button on screen carries
/// (<see cref="ScreenKey"/>, <see cref="HoldKeys"/>) stays that button's even over a panel.
/// The first arrow (or a confirm with nothing else to take it) puts the focus on the group's
/// <see cref="MainChoice"/>; confirm clicks the focused control through the pointer's own path;
/// left and right move a focused slider. Moving or pressing the pointer clears it, so pointer
/// players never see it; a player on keys finds it on each new panel as it comes up.
/// </summary>
public static class FocusRing
{
    sealed class FrameSystem : IFrameSystem
    {
        // After the back choice, before the keyed buttons: Enter on a focused button is the ring's.
        public int Order => -998;

        public void EarlyUpdate() => Step();

        public void Reset() => ResetState();
    }

    /// <summary>The ring's gap round its control, how far the gap breathes out, and the ring's width, in screen units.</summary>
    public const float RingGap = 0.05f, RingBreath = 0.02f, RingWidth = 0.06f;

    /// <summary>How far past a control of full height the ring reaches at most, dark edge included (a third of its width).</summary>
    public const float RingReach = RingGap + RingBreath + RingWidth * 4f / 3f;

    /// <summary>Controls at least this tall get the full ring; shorter ones (a row of a list) a ring as much slighter, so it stays off the rows beside.</summary>
    const float FullRingHeight = 0.5f;

    /// <summary>The share of the full ring that goes round a control: a layout keeps <see cref="RingReach"/> times it clear round the control.</summary>
    public static float RingScale(ScreenRect bounds) => Math.Clamp(MathF.Min(bounds.Size.X, bounds.Size.Y) / FullRingHeight, 0.25f, 1f);

    /// <summary>A held arrow moves again after this long, then at every repeat.</summary>
    const float RepeatDelay = 0.45f, RepeatEvery = 0.12f;

    /// <summary>A slider's step for one press: a twentieth of its range.</summary>
    const float SliderSteps = 20f;

    static readonly UiAction[] Directions = [UiAction.Up, UiAction.Down, UiAction.Left, UiAction.Right];
    static readonly FrameSystem System = new();
    static readonly List<SceneObject> Focusable = new();
    static readonly List<ScreenRect> FocusableBounds = new();
    static readonly bool[] ClaimedKeys = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] ClaimedPads = new bool[Enum.GetValues<GamepadButton>().Length];
    // The key or pad button a carrier check looks for; the checks are cached so they allocate nothing.
    static Key probeKey;
    static GamepadButton probePad;
    static readonly Func<SceneObject, bool> CarriesProbeKey = o => Carries(o, probeKey, null);
    static readonly Func<SceneObject, bool> CarriesProbePad = o => Carries(o, null, probePad);

    static SceneObject? focused;
    // The focus is on a control only while the group's own choice is hidden (the level list's PLAY on a locked card).
    static bool standingIn;
    static bool onKeys;
    static Vector2 lastPointer;
    static UiAction? heldDirection;
    static float repeatAt;

    /// <summary>The focused control's object, or null.</summary>
    public static SceneObject? Focused => focused;

    /// <summary>Joins the frame loop; safe to call again.</summary>
    public static void Install() => GameLoop.AddSystem(System);

    /// <summary>Where the focused control is drawn, for the outline round it; false with nothing focused.</summary>
    public static bool TryFocusedBounds(out ScreenRect bounds)
    {
        bounds = default;
        if (focused is null || focused.IsDestroyed || focused.GetComponent<ScreenElement>() is not { } element) return false;
        bounds = element.Bounds;
        return true;
    }

    /// <summary>The ring acted on this key this frame: keyed and held buttons leave it alone.</summary>
    internal static bool Claimed(Key key) => ClaimedKeys[(int)key];

    internal static bool Claimed(GamepadButton button) => ClaimedPads[(int)button];

    static void Step()
    {
        Array.Clear(ClaimedKeys);
        Array.Clear(ClaimedPads);
        if (Pointer.Position != lastPointer || Pointer.WentDown)
        {
            lastPointer = Pointer.Position;
            focused = null;
            onKeys = false;
        }

        var direction = PressedDirection();
        bool confirm = UiNavigationInput.WentDown(UiAction.Confirm);
        if (direction is not null || confirm) onKeys = true;
        // A pointer player: nothing to do.
        if (!onKeys) return;

        var shown = ScreenLayer.CollectShown();
        var group = LiveGroup(shown);
        if (group is null)
        {
            // An arrow held in play (driving, slewing) does not run on into the next panel that comes up.
            focused = null;
            heldDirection = null;
            return;
        }
        CollectFocusable(group, shown);
        if (focused is not null && !Focusable.Contains(focused)) focused = null;
        bool hadFocus = focused is not null;
        // A player on keys meets the focus on every panel that comes up, where it last stood there;
        // one standing in for a hidden choice goes back to it as soon as it shows again.
        if ((!hadFocus || standingIn) && StartOf(group, out bool chosen) is { } start && (!hadFocus || chosen)) Focus(group, start, chosen);
        if (focused is null) return;

        if (direction is { } d)
        {
            // Left and right page through what the group shows: its browse buttons take them, never the ring.
            if (group.ArrowsPage && d is UiAction.Left or UiAction.Right) return;
            if (TakenElsewhere(d)) return;
            Claim(d);
            if (hadFocus) Move(group, d);
        }
        else if (confirm)
        {
            if (!hadFocus && TakenElsewhere(UiAction.Confirm)) return;
            Claim(UiAction.Confirm);
            // With nothing chosen yet, confirm takes the main button; without one it only shows the focus.
            if (hadFocus || focused.GetComponent<MainChoice>() is { IsActiveAndEnabled: true }) Click(focused);
        }
    }

    /// <summary>The arrow that went down this frame, or the held one once its repeat is due.</summary>
    static UiAction? PressedDirection()
    {
        foreach (var d in Directions)
        {
            if (!UiNavigationInput.WentDown(d)) continue;
            heldDirection = d;
            repeatAt = GameTime.UnscaledTime + RepeatDelay;
            return d;
        }
        if (heldDirection is not { } held) return null;
        if (!UiNavigationInput.IsHeld(held))
        {
            heldDirection = null;
            return null;
        }
        if (GameTime.UnscaledTime < repeatAt) return null;
        repeatAt = GameTime.UnscaledTime + RepeatEvery;
        return held;
    }

    static void Move(FocusGroup group, UiAction direction)
    {
        var on = focused!;
        if (direction is UiAction.Left or UiAction.Right && on.GetComponent<Slider>() is { IsShown: true } slider)
        {
            float step = (slider.MaxValue - slider.MinValue) / SliderSteps;
            slider.Value += direction == UiAction.Right ? step : -step;
            return;
        }
        int from = Focusable.IndexOf(on);
        int next = FocusDirection.Nearest(FocusableBounds[from], FocusableBounds, FocusDirection.Of(direction));
        if (next >= 0) Focus(group, Focusable[next]);
    }

    /// <summary>Focuses the control; one the player did not choose (<paramref name="chosen"/> false) only stands in, and the group keeps its choice.</summary>
    static void Focus(FocusGroup group, SceneObject control, bool chosen = true)
    {
        focused = control;
        standingIn = !chosen;
        if (chosen) group.LastFocused = control;
    }

    /// <summary>
    /// Where the focus starts on a group: where it last stood there, else the main button (both
    /// <paramref name="chosen"/>), else the first control, standing in while those are hidden.
    /// </summary>
    static SceneObject? StartOf(FocusGroup group, out bool chosen)
    {
        chosen = true;
        if (group.LastFocused is { } last && Focusable.Contains(last)) return last;
        foreach (var o in Focusable)
            if (o.GetComponent<MainChoice>() is { IsActiveAndEnabled: true }) return o;
        chosen = false;
        return Focusable.Count > 0 ? Focusable[0] : null;
    }

    /// <summary>Clicks the control as a finger would: down and up over it (a button's press, release and click; a toggle flips).</summary>
    static void Click(SceneObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // A slider has nothing to click: left and right move it.
            if (components[i] is not IPointerControl { IsShown: true } control || control is Slider) continue;
            var centre = target.GetComponent<ScreenElement>()?.Bounds.Center ?? Vector2.Zero;
            control.PointerDown(centre);
            control.PointerUp(over: true, cancelled: false);
            return;
        }
    }

    /// <summary>The panel or menu drawn topmost with something of it on screen, or null (in play).</summary>
    internal static FocusGroup? TopPanel()
    {
        var shown = ScreenLayer.CollectShown();
        for (int i = shown.Count - 1; i >= 0; i--)
            if (GroupOf(shown[i].Object) is { } group && FingerReach.TryVisibleCentre(shown[i].Bounds, out _)) return group;
        return null;
    }

    /// <summary>The group of the topmost control a finger could press now that belongs to one, or null.</summary>
    static FocusGroup? LiveGroup(IReadOnlyList<ScreenElement> shown)
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            var o = shown[i].Object;
            if (!IsControl(o) || GroupOf(o) is not { } group) continue;
            if (Uncovered(o, shown[i].Bounds)) return group;
        }
        return null;
    }

    /// <summary>The group's controls a finger could press now, bottom first, with where they are.</summary>
    static void CollectFocusable(FocusGroup group, IReadOnlyList<ScreenElement> shown)
    {
        Focusable.Clear();
        FocusableBounds.Clear();
        for (int i = 0; i < shown.Count; i++)
        {
            var o = shown[i].Object;
            if (!IsControl(o) || Focusable.Contains(o) || GroupOf(o) != group || !Uncovered(o, shown[i].Bounds)) continue;
            Focusable.Add(o);
            FocusableBounds.Add(shown[i].Bounds);
        }
    }

    static bool IsControl(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerControl { IsShown: true }) return true;
        return false;
    }

    /// <summary>The nearest group on the object or above it.</summary>
    static FocusGroup? GroupOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<FocusGroup>() is { IsActiveAndEnabled: true } group) return group;
        return null;
    }

    static bool Uncovered(SceneObject o, ScreenRect bounds) =>
        FingerReach.TryVisibleCentre(bounds, out var point) && ScreenLayer.TargetAt(point) == o;

    /// <summary>A key of the action is carried by a button on screen (keyed or held): the key is that button's.</summary>
    static bool TakenElsewhere(UiAction action)
    {
        foreach (var key in UiNavigationInput.KeysOf(action))
        {
            if (!Keyboard.WentDown(key) && !Keyboard.IsHeld(key)) continue;
            probeKey = key;
            if (BackChoice.Topmost(CarriesProbeKey) is not null) return true;
        }
        foreach (var pad in UiNavigationInput.PadButtonsOf(action))
        {
            if (!Gamepad.WentDown(pad) && !Gamepad.IsHeld(pad)) continue;
            probePad = pad;
            if (BackChoice.Topmost(CarriesProbePad) is not null) return true;
        }
        return false;
    }

    static bool Carries(SceneObject o, Key? key, GamepadButton? pad)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ScreenKey { IsActiveAndEnabled: true } k when (key is not null && k.Key == key) || (k.Action is { } a && Bound(a, key, pad)):
                    return true;
                case HoldKeys { IsActiveAndEnabled: true } h when Bound(h.Action, key, pad):
                    return true;
            }
        }
        return false;
    }

    /// <summary>The key or pad button is bound to the action now.</summary>
    static bool Bound(InputAction action, Key? key, GamepadButton? pad)
    {
        var binding = InputMap.Binding(action);
        return (key is { } k && Array.IndexOf(binding.Keys, k) >= 0) || (pad is { } p && Array.IndexOf(binding.PadButtons, p) >= 0);
    }

    /// <summary>Something bound to the action went down this frame that the ring did not take (a keyed or held button's press).</summary>
    internal static bool WentDownUnclaimed(InputAction action)
    {
        if (InputMap.Suspended) return false;
        var binding = InputMap.Binding(action);
        foreach (var key in binding.Keys) if (Keyboard.WentDown(key) && !Claimed(key)) return true;
        foreach (var pad in binding.PadButtons) if (Gamepad.WentDown(pad) && !Claimed(pad)) return true;
        foreach (var axis in binding.PadAxes) if (Gamepad.WentDown(axis)) return true;
        return false;
    }

    static void Claim(UiAction action)
    {
        foreach (var key in UiNavigationInput.KeysOf(action)) ClaimedKeys[(int)key] |= Keyboard.WentDown(key) || Keyboard.IsHeld(key);
        foreach (var pad in UiNavigationInput.PadButtonsOf(action)) ClaimedPads[(int)pad] |= Gamepad.WentDown(pad) || Gamepad.IsHeld(pad);
    }

    static void ResetState()
    {
        focused = null;
        standingIn = false;
        onKeys = false;
        lastPointer = Vector2.Zero;
        heldDirection = null;
        Array.Clear(ClaimedKeys);
        Array.Clear(ClaimedPads);
    }
}
