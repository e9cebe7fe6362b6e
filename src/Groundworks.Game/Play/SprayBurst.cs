using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Play;

/// <summary>
/// A particle system on the same object that sprays for <see cref="Seconds"/> each time the object
/// shows, then stops and lets what it threw fall: a splash, not a fountain.
/// </summary>
public sealed class SprayBurst : Behaviour
{
    public float Seconds { get; init; } = 1f;

    protected override void OnEnable() => Invoke(nameof(Settle), Seconds);

    public void Settle() => Object.GetComponent<ParticleSystem>()?.Stop();
}
