using Groundworks.Engine;

namespace Groundworks.Tests.Scripting;

/// <summary>Game code with a fault: every update throws.</summary>
public sealed class Thrower : Behaviour
{
    protected override void Update() => throw new InvalidOperationException("the bomb went off");
}
