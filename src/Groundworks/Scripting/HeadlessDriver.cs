using Groundworks.Engine;
using Groundworks.Engine.Input;

namespace Groundworks.Scripting;

/// <summary>Frames without a window: the frame loop at the runner's step, and the input edges cleared after each.</summary>
public sealed class HeadlessDriver : IFrameDriver
{
    public void RunFrame()
    {
        GameLoop.Step(FrameStep.Seconds);
        Keyboard.EndFrame();
        Pointer.EndFrame();
        Gamepad.EndFrame();
        WindowFocus.EndFrame();
    }

    public bool TryScreenshot(string path, out string? error)
    {
        error = "screenshots need the window: run without --headless";
        return false;
    }
}
