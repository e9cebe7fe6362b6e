using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Input;
using Groundworks.Engine.Rendering;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Machines;

/// <summary>
/// A draggable handle: while the pointer that pressed it is held the object follows its world x
/// sideways ("CraneButton", the crane panel's grip that nothing reads, within <see cref="xPos"/>),
/// and when it is let go it springs back to its local origin. The three phases are announced to
/// whoever subscribes.
/// </summary>
public sealed class Drag : Behaviour
{
    readonly List<Action> down = new();
    readonly List<Action> move = new();
    readonly List<Action> up = new();

    /// <summary>The "CraneButton" handle's sideways range in local units (minimum, maximum).</summary>
    public Vector2 xPos = new(-0.2f, 0.2f);

    public void AddActionDown(Action callback) => down.Add(callback);

    public void RemoveActionDown(Action callback) => down.Remove(callback);

    public void AddActionMove(Action callback) => move.Add(callback);

    public void RemoveActionMove(Action callback) => move.Remove(callback);

    public void AddActionUp(Action callback) => up.Add(callback);

    public void RemoveActionUp(Action callback) => up.Remove(callback);

    protected override void OnPointerDown() => Notify(down);

    protected override void OnPointerDrag()
    {
        // A handle on the screen layer is seen by the layer's own flat camera; one in the world, by the main camera.
        float x;
        if (Object.GetComponent<ScreenElement>() is not null) x = ScreenUnits.ToUnits(Pointer.Position).X;
        else if (Camera.Main is { } camera) x = camera.ScreenToWorld(new Vector3(Pointer.Position, 0f)).X;
        else return;
        var local = Transform.LocalPosition;
        Transform.LocalPosition = Object.Name == ObjectNames.CraneButton
            ? new Vector3(Math.Clamp(x, xPos.X, xPos.Y), local.Y, 0f)
            : local with { X = x };
        Notify(move);
    }

    protected override void OnPointerUp()
    {
        // The desktop never hides the cursor over a handle, so there is none to show again.
        Transform.LocalPosition = Vector3.Zero;
        Notify(up);
    }

    static void Notify(List<Action> callbacks)
    {
        for (int i = 0; i < callbacks.Count; i++) callbacks[i]();
    }
}
