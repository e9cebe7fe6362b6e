namespace Groundworks.Engine.Input;

/// <summary>
/// Held, went-down and went-up flags for a set of buttons or keys. A backend sets states before a
/// frame; the edges hold for that one frame, so a press and release inside one frame both show.
/// </summary>
internal sealed class ButtonStates
{
    readonly bool[] held;
    readonly bool[] down;
    readonly bool[] up;

    public ButtonStates(int count)
    {
        held = new bool[count];
        down = new bool[count];
        up = new bool[count];
    }

    public bool IsHeld(int i) => held[i];

    public bool WentDown(int i) => down[i];

    public bool WentUp(int i) => up[i];

    public void Set(int i, bool isHeld)
    {
        if (held[i] == isHeld) return;
        held[i] = isHeld;
        if (isHeld) down[i] = true;
        else up[i] = true;
    }

    /// <summary>Lets go of everything that is held, with went-up edges (the window lost focus).</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < held.Length; i++) Set(i, false);
    }

    public void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
    }

    public void Reset()
    {
        Array.Clear(held);
        EndFrame();
    }
}
