using Groundworks.Engine;

namespace Groundworks.Tests.Tweening;

/// <summary>Runs whole frames at the game's 60 frames a second.</summary>
internal static class Frames
{
    public const float Step = 1f / 60f;

    public static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(Step);
    }

    /// <summary>Frames with the game time scale at 0, then back to 1.</summary>
    public static void RunFrozen(int frames)
    {
        GameTime.TimeScale = 0f;
        Run(frames);
        GameTime.TimeScale = 1f;
    }
}
