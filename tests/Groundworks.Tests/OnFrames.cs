using Groundworks.Engine;

namespace Groundworks.Tests;

/// <summary>Runs actions from inside given frames, as a button press would arrive.</summary>
internal sealed class OnFrames : Behaviour
{
    readonly Dictionary<long, Action> steps = new();

    public OnFrames At(long frame, Action step)
    {
        steps[frame] = step;
        return this;
    }

    protected override void Update()
    {
        if (steps.TryGetValue(GameTime.FrameCount, out var step)) step();
    }
}
