using Groundworks.Engine;
using Groundworks.Engine.Tweening;

namespace Groundworks.Game.Machines;

/// <summary>Spins its wheel forwards without end from the first time it is enabled; the level controller pauses and resumes it.</summary>
public sealed class tryerotate : Behaviour
{
    protected override void Start() => Tween.Rotate(Object, WheelSpin.Request(1080f));
}
