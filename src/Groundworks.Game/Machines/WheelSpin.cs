using Groundworks.Engine.Tweening;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Machines;

/// <summary>The endless wheel spin both spin directions share: 100 degrees a second about local x, looping.</summary>
public static class WheelSpin
{
    public static TweenRequest Request(float goalX) =>
        new() { X = goalX, IsLocal = true, Speed = 100f, Loop = LoopType.Loop, Easing = EasingNames.Linear };
}
