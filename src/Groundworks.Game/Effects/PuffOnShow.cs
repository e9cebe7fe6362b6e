using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Effects;

/// <summary>
/// A burst from the particle system on the same object each time the object shows, at once or
/// <see cref="Delay"/> seconds later: a slab set down on its place, a scoop of sand taken into the
/// bucket, the water tower's tank meeting the ground.
/// </summary>
public sealed class PuffOnShow : Behaviour
{
    public int Puffs { get; init; } = 24;

    /// <summary>How far above the object the puff rises from: a bucket scoops below the pile's surface.</summary>
    public float Lift { get; init; }

    /// <summary>Seconds from showing to the burst: what lands comes down a while after it is let go.</summary>
    public float Delay { get; init; }

    protected override void OnEnable()
    {
        if (Delay > 0f) Invoke(nameof(Puff), Delay);
        else Puff();
    }

    public void Puff()
    {
        // Hidden again before a late burst was due: it never happened.
        if (!IsActiveAndEnabled) return;
        GetComponent<ParticleSystem>()?.Emit(Puffs, Transform.Position + new Vector3(0f, Lift, 0f));
    }
}
