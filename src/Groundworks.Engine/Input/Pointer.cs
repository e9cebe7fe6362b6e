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
    // Where the pointer was as the last frame ended, so a frame knows how far it moved.
    static Vector2 lastFramePosition;

    public static Vector2 Position { get; private set; }

    /// <summary>How far the pointer moved since the last frame, in pixels (y down).</summary>
    public static Vector2 Moved => Position - lastFramePosition;

    /// <summary>The right or middle button, held: it turns the view and never presses anything.</summary>
    public static bool IsLookHeld { get; private set; }

    /// <summary>The right or middle button went down this frame.</summary>
    public static bool LookWentDown { get; private set; }

    /// <summary>The wheel's notches this frame: away from the player is positive.</summary>
    public static float Wheel { get; private set; }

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

    /// <summary>Moves the pointer without pressing or lifting the finger.</summary>
    public static void MoveTo(Vector2 position) => Set(position, IsHeld);

    /// <summary>The right or middle button, held or not.</summary>
    public static void SetLook(bool held)
    {
        ScreenLayer.Install();
        if (held && !IsLookHeld) LookWentDown = true;
        IsLookHeld = held;
    }

    /// <summary>The wheel turned by some notches since the last frame.</summary>
    public static void Scroll(float notches)
    {
        ScreenLayer.Install();
        Wheel += notches;
    }

    /// <summary>Lets go without a click: the window lost focus while the finger was down.</summary>
    public static void Cancel()
    {
        IsLookHeld = false;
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
        LookWentDown = false;
        Wheel = 0f;
        lastFramePosition = Position;
    }

    public static void Reset()
    {
        Position = Vector2.Zero;
        IsHeld = false;
        IsLookHeld = false;
        EndFrame();
    }
}
