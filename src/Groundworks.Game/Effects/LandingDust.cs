using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Effects;

/// <summary>
/// A puff of dust where a falling brick of its wall lands: a brick whose fall is stopped short in one
/// frame has hit the ground or the rubble. It reads the bricks' bodies and changes nothing on them.
/// </summary>
public sealed class LandingDust : Behaviour
{
    /// <summary>A fall slower than this, in metres per second, stirs nothing.</summary>
    const float ImpactSpeed = 2.5f;

    /// <summary>How far above a brick's middle its puffs are born: clear of the ground, so none is cut in half by it.</summary>
    static readonly Vector3 Lift = new(0f, 0.3f, 0f);

    /// <summary>Puffs a landing throws.</summary>
    const int PuffsPerLanding = 3;

    /// <summary>Landings that puff in one frame: a whole wall landing at once is a cloud, not a thousand puffs.</summary>
    const int LandingsPerFrame = 6;

    /// <summary>The bricks whose landings are watched.</summary>
    public IReadOnlyList<Rigidbody> Bricks { get; set; } = [];

    ParticleSystem? dust;
    float[] falling = [];

    protected override void Awake() => dust = GetComponent<ParticleSystem>();

    protected override void Start() => falling = new float[Bricks.Count];

    protected override void LateUpdate()
    {
        if (dust is null || GameTime.DeltaTime <= 0f) return;
        int landings = 0;
        for (int i = 0; i < Bricks.Count; i++)
        {
            var brick = Bricks[i];
            if (brick.IsKinematic || brick.IsSleeping)
            {
                falling[i] = 0f;
                continue;
            }
            float down = -brick.Velocity.Y;
            if (Landed(falling[i], down) && landings++ < LandingsPerFrame)
                dust.Emit(PuffsPerLanding, brick.Transform.Position + Lift);
            falling[i] = down;
        }
    }

    /// <summary>A brick falling at <paramref name="before"/> m/s a frame ago and at <paramref name="now"/> now has landed.</summary>
    public static bool Landed(float before, float now) => before > ImpactSpeed && now < before * 0.4f;
}
