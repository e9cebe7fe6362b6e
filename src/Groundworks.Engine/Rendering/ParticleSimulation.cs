namespace Groundworks.Engine.Rendering;

/// <summary>Steps every live particle system once a frame, after the behaviours have moved their emitters.</summary>
internal sealed class ParticleSimulation : IFrameSystem
{
    static readonly ParticleSimulation Instance = new();

    public static void Install() => GameLoop.AddSystem(Instance);

    public void LateUpdate()
    {
        float dt = GameTime.DeltaTime;
        var systems = RenderWorld.ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt);
    }
}
