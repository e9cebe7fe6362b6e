namespace Groundworks.Engine.Input;

/// <summary>
/// Key state for game code. A backend (the desktop window, the headless runner) sets keys
/// up and down before a frame; "went down" and "went up" hold for that one frame.
/// </summary>
public static class Keyboard
{
    static readonly bool[] Held = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] Down = new bool[Held.Length];
    static readonly bool[] Up = new bool[Held.Length];

    public static bool IsHeld(Key key) => Held[(int)key];

    public static bool WentDown(Key key) => Down[(int)key];

    public static bool WentUp(Key key) => Up[(int)key];

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => WentDown(Key.Escape);

    public static void Set(Key key, bool held)
    {
        int i = (int)key;
        if (Held[i] == held) return;
        Held[i] = held;
        if (held) Down[i] = true;
        else Up[i] = true;
    }

    /// <summary>Forgets this frame's edges; called by the backend at the end of each frame.</summary>
    public static void EndFrame()
    {
        Array.Clear(Down);
        Array.Clear(Up);
    }

    public static void Reset()
    {
        Array.Clear(Held);
        EndFrame();
    }
}
