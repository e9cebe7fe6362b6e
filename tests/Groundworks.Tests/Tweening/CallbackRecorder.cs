using Groundworks.Engine;

namespace Groundworks.Tests.Tweening;

/// <summary>Counts completion callbacks by name, and the frame each arrived on.</summary>
internal sealed class CallbackRecorder : Behaviour
{
    public List<long> DoneFrames { get; } = new();

    public void Done() => DoneFrames.Add(GameTime.FrameCount);
}
