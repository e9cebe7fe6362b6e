namespace Groundworks.Engine;

/// <summary>
/// An engine service stepped by the game loop beside the behaviours: tweens, physics, the screen layer.
/// Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public interface IFrameSystem
{
    int Order => 0;

    /// <summary>Before the fixed steps and behaviour updates: input, pointer dispatch.</summary>
    void EarlyUpdate() { }

    /// <summary>One physics step of <see cref="GameTime.FixedDeltaTime"/>, after the behaviours' FixedUpdate.</summary>
    void FixedStep() { }

    /// <summary>After behaviour updates, delayed calls and timed tasks: tweens.</summary>
    void Update() { }

    /// <summary>After the behaviours' LateUpdate: cameras, audio.</summary>
    void LateUpdate() { }

    /// <summary>Forget everything (tests and a fresh engine).</summary>
    void Reset() { }
}
