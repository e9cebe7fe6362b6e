namespace Groundworks.Engine.Input;

/// <summary>
/// Key state for game code. A backend (the desktop window, the headless runner) sets keys
/// up and down before a frame; "went down" and "went up" hold for that one frame.
/// </summary>
public static class Keyboard
{
    static readonly ButtonStates Keys = new(Enum.GetValues<Key>().Length);

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WentDown(Key key) => Keys.WentDown((int)key);

    public static bool WentUp(Key key) => Keys.WentUp((int)key);

    public static void Set(Key key, bool held) => Keys.Set((int)key, held);

    /// <summary>Lets go of every held key, as when the window loses focus.</summary>
    public static void ReleaseAll() => Keys.ReleaseAll();

    /// <summary>Forgets this frame's edges; called by the backend at the end of each frame.</summary>
    public static void EndFrame() => Keys.EndFrame();

    public static void Reset() => Keys.Reset();
}
