using System.Runtime.ExceptionServices;
using Groundworks.Engine;

namespace Groundworks.Scripting;

/// <summary>
/// Delivers a scripted pointer action where the window delivers a real one: early in a frame, after
/// the frame's time step is fixed. So a button that stops time (pause) still lets its own zero-time
/// motions take this frame's step, as they do under the mouse.
/// </summary>
internal sealed class FrameStartInput : IFrameSystem
{
    Action? pending;
    ExceptionDispatchInfo? failure;

    // Before the screen layer's own dispatch, like the window's input arriving ahead of the frame.
    public int Order => int.MinValue;

    /// <summary>Whether the frame about to run starts with a scripted pointer action.</summary>
    public static bool IsPending => GameLoop.GetSystem<FrameStartInput>()?.pending is not null;

    /// <summary>Runs one frame that starts with <paramref name="action"/>; what it throws comes out here, after the frame.</summary>
    public static void RunFrameStartingWith(IFrameDriver driver, Action action)
    {
        var system = GameLoop.GetSystem<FrameStartInput>();
        if (system is null)
        {
            system = new FrameStartInput();
            GameLoop.AddSystem(system);
        }
        system.pending = action;
        try
        {
            driver.RunFrame();
        }
        finally
        {
            system.pending = null;
        }
        var thrown = system.failure;
        system.failure = null;
        thrown?.Throw();
    }

    public void EarlyUpdate()
    {
        var action = pending;
        pending = null;
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }

    public void Reset() => pending = null;
}
