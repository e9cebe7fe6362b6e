using System.Numerics;
using Groundworks.Engine.UI;

namespace Groundworks.Engine.Input;

/// <summary>
/// The finger: the mouse in the window, or the runner and tests setting it by hand. Positions are
/// pixels from the window's top-left corner. The backend sets the pointer before a frame; "went down"
/// and "went up" hold for that one frame. Setting it switches on the screen layer, which hands
/// presses to buttons and to objects.
/// </summary>
public static class Pointer
{
    public static Vector2 Position { get; private set; }

    public static bool IsHeld { get; private set; }

    public static bool WentDown { get; private set; }

    public static bool WentUp { get; private set; }

    /// <summary>This frame's release was the window losing focus, not the finger lifting: nothing is clicked.</summary>
    public static bool WasCancelled { get; private set; }

    public static void Set(Vector2 position, bool held)
    {
        ScreenLayer.Install();
        Position = position;
        if (held == IsHeld) return;
        IsHeld = held;
        if (held) WentDown = true;
        else WentUp = true;
    }

    /// <summary>Lets go without a click: the window lost focus while the finger was down.</summary>
    public static void Cancel()
    {
        if (!IsHeld) return;
        IsHeld = false;
        WentUp = true;
        WasCancelled = true;
    }

    /// <summary>Forgets this frame's edges; called by the backend at the end of each frame.</summary>
    public static void EndFrame()
    {
        WentDown = false;
        WentUp = false;
        WasCancelled = false;
    }

    public static void Reset()
    {
        Position = Vector2.Zero;
        IsHeld = false;
        EndFrame();
    }
}
