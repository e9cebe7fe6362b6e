using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Effects;

/// <summary>
/// Dust thrown up where a wheel or a track meets the ground: the particle system on the same object
/// emits in step with how fast the object moves over the ground, from nothing while it stands to
/// <see cref="FullRate"/> at <see cref="FullSpeed"/>. It only watches where the object is.
/// </summary>
public sealed class TravelDust : Behaviour
{
    /// <summary>A move faster than this in a frame is a vehicle put somewhere else (a hand-over), not driven there.</summary>
    const float JumpSpeed = 50f;

    /// <summary>Below this speed, in metres per second, a machine is as good as still and raises nothing.</summary>
    public float StillSpeed { get; init; } = 0.8f;

    public float FullSpeed { get; init; } = 14f;

    /// <summary>Puffs a second at <see cref="FullSpeed"/> and above.</summary>
    public float FullRate { get; init; } = 22f;

    ParticleSystem? dust;
    Vector3 last;
    bool placed;

    protected override void Awake() => dust = GetComponent<ParticleSystem>();

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (dust is null) return;
        float dt = GameTime.DeltaTime;
        var now = Transform.Position;
        if (!placed || dt <= 0f)
        {
            // Paused or just shown: nothing to measure a speed from yet.
            if (!placed) dust.EmissionRate = 0f;
            last = now;
            placed = true;
            return;
        }
        var moved = now - last;
        last = now;
        float speed = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        dust.EmissionRate = RateAt(speed);
    }

    /// <summary>Puffs a second at <paramref name="speed"/> metres per second over the ground.</summary>
    public float RateAt(float speed)
    {
        if (speed < StillSpeed || speed > JumpSpeed) return 0f;
        return FullRate * Math.Clamp((speed - StillSpeed) / (FullSpeed - StillSpeed), 0f, 1f);
    }
}
