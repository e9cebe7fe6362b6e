namespace Groundworks.Engine.Platform;

/// <summary>
/// Whether the window fills the screen. The desktop window reports it before each frame and carries
/// out a switch asked for (a settings switch, F11); with no window, what was asked simply stands.
/// </summary>
public static class WindowMode
{
    static WindowMode() => GameLoop.AddSystem(new RunState());

    /// <summary>The window fills the screen, as it last said.</summary>
    public static bool FullScreen { get; private set; }

    /// <summary>A switch asked for and not carried out yet; null: none.</summary>
    public static bool? Asked { get; private set; }

    /// <summary>What the window is, or is about to be.</summary>
    public static bool Wanted => Asked ?? FullScreen;

    public static void Ask(bool fullScreen) => Asked = fullScreen == FullScreen ? null : fullScreen;

    /// <summary>The window says what it is now; a switch it has carried out is done.</summary>
    public static void Report(bool fullScreen)
    {
        FullScreen = fullScreen;
        if (Asked == fullScreen) Asked = null;
    }

    sealed class RunState : IFrameSystem
    {
        public void Reset()
        {
            FullScreen = false;
            Asked = null;
        }
    }
}
