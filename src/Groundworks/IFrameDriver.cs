namespace Groundworks;

/// <summary>Runs frames for the scenario runner: headless at a fixed step, or in the window with drawing.</summary>
public interface IFrameDriver
{
    /// <summary>Runs one frame of 1/60 s.</summary>
    void RunFrame();

    /// <summary>The player closed the window (its close button); never in a run without one.</summary>
    bool WindowClosed => false;

    /// <summary>Saves what the window shows; false with a reason where there is no window.</summary>
    bool TryScreenshot(string path, out string? error);
}
