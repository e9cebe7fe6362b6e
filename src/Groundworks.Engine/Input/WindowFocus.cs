namespace Groundworks.Engine.Input;

/// <summary>
/// Whether the window has the player's attention: the backend (the desktop window, the headless
/// runner) sets it before a frame. Losing it lets go of every key, pad button and the pointer (no
/// click), so nothing stays pressed while the player is elsewhere; "was lost" holds for that one frame.
/// </summary>
public static class WindowFocus
{
    static WindowFocus() => GameLoop.AddSystem(new RunState());

    public static bool HasFocus { get; private set; } = true;

    /// <summary>The focus went away before this frame (a switch to another window, or the window minimised).</summary>
    public static bool WasLost { get; private set; }

    public static void Set(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        Log.Debug(focused ? "The window has the focus again." : "The window lost the focus.");
        if (focused) return;
        WasLost = true;
        Pointer.Cancel();
        Keyboard.ReleaseAll();
        Gamepad.ReleaseAll();
    }

    /// <summary>Forgets this frame's edge; called by the backend at the end of each frame.</summary>
    public static void EndFrame() => WasLost = false;

    /// <summary>A fresh engine starts with the window in focus.</summary>
    sealed class RunState : IFrameSystem
    {
        public void Reset()
        {
            HasFocus = true;
            WasLost = false;
        }
    }
}
