using System.Numerics;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// The screen layer: keeps the live elements in drawing order and, at the start of every frame, hands
/// the pointer to whatever it is over. The topmost shown element under the pointer takes a press (text
/// takes none: a press on a label goes to what it is written on, a grip's "&lt; &gt;" to the grip); the
/// press goes to the nearest button, toggle or slider on its object or above it (else to the element's
/// own object), and every behaviour on that object hears OnPointerDown, then OnPointerDrag on each frame
/// the pointer stays down, then OnPointerUp. A press that meets no element goes to the 3D object under
/// the pointer as seen by the main camera, found by <see cref="WorldRaycaster"/>.
/// </summary>
public static class ScreenLayer
{
    enum Phase { Down, Drag, Up }

    /// <summary>A shown element and where it draws: its canvas's order, then its object's place in the hierarchy.</summary>
    readonly record struct Entry(int CanvasOrder, int Place, ScreenElement Element);

    sealed class EntryOrder : IComparer<Entry>
    {
        public int Compare(Entry a, Entry b)
        {
            if (a.CanvasOrder != b.CanvasOrder) return a.CanvasOrder.CompareTo(b.CanvasOrder);
            if (a.Place != b.Place) return a.Place.CompareTo(b.Place);
            if (a.Element.Order != b.Element.Order) return a.Element.Order.CompareTo(b.Element.Order);
            return a.Element.Sequence.CompareTo(b.Element.Sequence);
        }
    }

    /// <summary>A top-level object holding elements, and its first-made element: trees made earlier draw lower.</summary>
    readonly record struct Root(SceneObject Object, long FirstMade);

    sealed class RootOrder : IComparer<Root>
    {
        public int Compare(Root a, Root b) => a.FirstMade.CompareTo(b.FirstMade);
    }

    sealed class FrameSystem : IFrameSystem
    {
        // Before everything else in the frame, so behaviours see this frame's presses.
        public int Order => -1000;

        public void EarlyUpdate() => Dispatch();

        public void Reset() => ResetState();
    }

    static readonly FrameSystem System = new();
    static readonly LiveSet<ScreenElement> Elements = new();
    static readonly List<Entry> Entries = new();
    static readonly List<ScreenElement> Shown = new();
    // As delegates made once: sorting through a comparer object makes a new delegate every call, every frame.
    static readonly Comparison<Entry> ByDrawOrder = new EntryOrder().Compare;
    static readonly List<Root> Roots = new();
    static readonly Comparison<Root> ByFirstMade = new RootOrder().Compare;
    static int elementsVersion, shownElementsVersion = -1, shownVersion = -1;

    static SceneObject? pressedObject;
    static IPointerControl? pressedControl;

    /// <summary>Finds 3D objects under the pointer; physics may put its colliders here.</summary>
    public static IPointerRaycaster WorldRaycaster { get; set; } = new RendererBoundsRaycaster();

    /// <summary>What the pointer is over now: the object that would take a press, or null.</summary>
    public static SceneObject? HoveredObject { get; private set; }

    /// <summary>The object (screen-layer or 3D) the current press went to, or null.</summary>
    public static SceneObject? PressedObject => pressedObject;

    /// <summary>Joins the frame loop; safe to call again.</summary>
    public static void Install() => GameLoop.AddSystem(System);

    /// <summary>
    /// The shown elements, bottom first: the order to draw them in. A canvas of higher sorting order
    /// draws above one of lower order; within a canvas an object draws above its parent and above the
    /// siblings before it, with everything under it, so a panel brought in later covers one beneath
    /// it whole. Elements on one object go by <see cref="ScreenElement.Order"/>. The list is reused.
    /// </summary>
    public static IReadOnlyList<ScreenElement> CollectShown()
    {
        // What is shown, and in what order, changes only with the make-up of the scene: most frames it has not.
        if (shownVersion == SceneChanges.Version && shownElementsVersion == elementsVersion) return Shown;
        shownVersion = SceneChanges.Version;
        shownElementsVersion = elementsVersion;

        Roots.Clear();
        var live = Elements.Items;
        for (int i = 0; i < live.Count; i++) NoteRoot(live[i]);
        Roots.Sort(ByFirstMade);

        Entries.Clear();
        int place = 0;
        foreach (var root in Roots) Walk(root.Object, 0, ref place);
        Entries.Sort(ByDrawOrder);
        Shown.Clear();
        foreach (var entry in Entries) Shown.Add(entry.Element);
        return Shown;
    }

    static void NoteRoot(ScreenElement e)
    {
        var root = e.Object;
        while (root.Parent is { } parent) root = parent;
        for (int i = 0; i < Roots.Count; i++)
        {
            if (Roots[i].Object != root) continue;
            if (e.Sequence < Roots[i].FirstMade) Roots[i] = Roots[i] with { FirstMade = e.Sequence };
            return;
        }
        Roots.Add(new Root(root, e.Sequence));
    }

    /// <summary>Parents before children, skipping what is inactive or under a disabled canvas.</summary>
    static void Walk(SceneObject o, int canvasOrder, ref int place)
    {
        if (!o.ActiveInHierarchy) return;
        // Every object of every panel, every frame: the types are tested here directly rather than through GetComponent.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Canvas canvas) continue;
            if (!canvas.Enabled) return;
            canvasOrder = canvas.SortingOrder;
            break;
        }
        int here = place++;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ScreenElement { Enabled: true, IsLive: true } e) Entries.Add(new Entry(canvasOrder, here, e));
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].Object, canvasOrder, ref place);
    }

    /// <summary>The sorting order of the nearest canvas on the object or above it; 0 without one.</summary>
    public static int CanvasOrderOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } canvas) return canvas.SortingOrder;
        return 0;
    }

    /// <summary>The object that would take a press at a point in screen units, or null.</summary>
    public static SceneObject? TargetAt(Vector2 point)
    {
        if (!ScreenUnits.Covers(point)) return null;
        for (int i = Shown.Count - 1; i >= 0; i--)
        {
            // Writing takes no press of its own: it goes to what the text is written on, as the player sees it.
            if (Shown[i] is TextLabel) continue;
            if (Shown[i].Bounds.Contains(point)) return TargetOf(Shown[i].Object);
        }
        return null;
    }

    internal static void Add(ScreenElement element)
    {
        if (Elements.Add(element)) elementsVersion++;
        Install();
    }

    internal static void Remove(ScreenElement element)
    {
        if (Elements.Remove(element)) elementsVersion++;
    }

    static void Dispatch()
    {
        CollectShown();
        var point = ScreenUnits.ToUnits(Pointer.Position);
        var over = TargetAt(point);
        HoveredObject = over;

        if (pressedControl is not null && !pressedControl.IsShown)
        {
            // The control went away under the finger: let go, no click.
            pressedControl.PointerUp(over: false, cancelled: true);
            pressedControl = null;
        }

        // The focus went: every held button lets go without a click, whether a finger, a key or the runner held it.
        if (WindowFocus.WasLost) Button.ReleaseAll();
        // A latched button stays down only while a finger could still press it: a panel over it, or its hiding, lets it go.
        Button.ReleaseUnreachableLatched();

        // A release and a new press within one frame: the old press ends first.
        bool upBeforeDown = Pointer.WentUp && Pointer.WentDown && Pointer.IsHeld;
        if (upBeforeDown) EndPress(over);
        if (Pointer.WentDown) BeginPress(point, over);
        if (pressedObject is not null && Pointer.IsHeld)
        {
            pressedControl?.PointerHeld(point, over == pressedObject);
            Send(pressedObject, Phase.Drag);
        }
        if (Pointer.WentUp && !upBeforeDown) EndPress(over);
        // A press may have brought a panel up: the panels' keys start from what is down now.
        HeldFromBefore.Refresh();
    }

    static void BeginPress(Vector2 point, SceneObject? over)
    {
        if (pressedObject is not null) EndPress(over);
        if (over is not null)
        {
            pressedObject = over;
            pressedControl = ControlOn(over);
            pressedControl?.PointerDown(point);
        }
        else
        {
            pressedObject = PickWorldObject();
        }
        if (pressedObject is not null) Send(pressedObject, Phase.Down);
    }

    static void EndPress(SceneObject? over)
    {
        var target = pressedObject;
        if (target is null) return;
        pressedObject = null;
        var control = pressedControl;
        pressedControl = null;
        control?.PointerUp(over == target, Pointer.WasCancelled);
        if (!target.IsDestroyed) Send(target, Phase.Up);
    }

    static SceneObject? PickWorldObject()
    {
        var camera = Camera.Main;
        if (camera is null) return null;
        var ray = camera.ScreenPointToRay(Pointer.Position);
        return WorldRaycaster.TryHit(ray, out var hit, out _) ? hit : null;
    }

    /// <summary>The nearest object, from this one up, with a usable control; else the object itself.</summary>
    static SceneObject TargetOf(SceneObject hit)
    {
        for (var p = hit; p is not null; p = p.Parent)
            if (ControlOn(p) is not null) return p;
        return hit;
    }

    static IPointerControl? ControlOn(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerControl control && control.IsShown) return control;
        return null;
    }

    static void Send(SceneObject target, Phase phase)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Down: b.OnPointerDown(); break;
                    case Phase.Drag: b.OnPointerDrag(); break;
                    default: b.OnPointerUp(); break;
                }
            }
            catch (Exception e)
            {
                GameLoop.Report(b, "OnPointer" + phase, e);
            }
            if (components.Count <= i) break;
        }
    }

    static void ResetState()
    {
        pressedObject = null;
        pressedControl = null;
        HoveredObject = null;
        Entries.Clear();
        Shown.Clear();
        Roots.Clear();
        shownElementsVersion = -1;
        Pointer.Reset();
        Button.ForgetHeld();
        HeldFromBefore.Reset();
    }
}
