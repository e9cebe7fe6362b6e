namespace Groundworks.Tests;

/// <summary>Every test starts from a fresh engine: no scenes, no behaviours, no motions.</summary>
public abstract class EngineTest
{
    protected EngineTest() => Groundworks.Engine.GameLoop.Reset();
}
