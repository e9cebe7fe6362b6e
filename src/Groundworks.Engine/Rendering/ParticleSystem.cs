using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// A stream of small camera-facing puffs: falling sand, dust, water spray. Particles are born at the
/// object, fly out along its forward (+z) axis within a cone, fall with gravity and fade out; they are
/// simulated in game time (so they freeze with the game) in world space (so they stay behind when the
/// emitter moves). The pool is fixed when the system is made: a full pool simply skips births.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }

    public const int DefaultCapacity = 256;

    readonly Particle[] pool;
    int alive;
    float birthsOwed;
    uint random = DefaultSeed;

    const uint DefaultSeed = 0x9E3779B9u;

    public ParticleSystem() : this(DefaultCapacity) { }

    public ParticleSystem(int capacity) => pool = new Particle[Math.Max(1, capacity)];

    /// <summary>
    /// Where the system's own random draws start: systems side by side with different seeds do not
    /// throw the same pattern, and every run of a script throws the same one. Zero keeps the default.
    /// </summary>
    public uint Seed
    {
        init => random = value == 0 ? DefaultSeed : value;
    }

    /// <summary>Starts emitting as soon as its object is active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Births per second of game time.</summary>
    public float EmissionRate { get; set; } = 40f;

    /// <summary>Seconds a particle lives; each one varies by up to a fifth either way.</summary>
    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Speed at birth in metres per second.</summary>
    public float Speed { get; set; } = 3f;

    /// <summary>Half-angle in degrees of the cone particles leave in.</summary>
    public float SpreadAngle { get; set; } = 15f;

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float EmitterRadius { get; set; }

    /// <summary>Downward acceleration in metres per second squared: 9.81 for sand, a little below 0 for rising dust.</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; } = 0.6f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>True while emitting; particles already out live their lives after <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int Capacity => pool.Length;

    public int AliveCount => alive;

    public void Play() => IsPlaying = true;

    public void Stop()
    {
        IsPlaying = false;
        birthsOwed = 0f;
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => alive = 0;

    /// <summary>
    /// Throws <paramref name="count"/> particles at once from <paramref name="at"/> (world space), along the
    /// object's cone, whether or not it is playing: a puff where something lands. A full pool takes what fits.
    /// </summary>
    public void Emit(int count, Vector3 at)
    {
        var rotation = Transform.Rotation;
        for (int i = 0; i < count && alive < pool.Length; i++) Birth(at, rotation, 0f);
    }

    /// <summary>What the runner's dump shows: whether it is emitting, and how many particles are in the air.</summary>
    public override void Describe(IDictionary<string, object?> into)
    {
        base.Describe(into);
        into["playing"] = IsPlaying;
        into["particles"] = AliveCount;
    }

    /// <summary>One live particle for drawing: where, how big and in what colour it is now.</summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        ref readonly var p = ref pool[index];
        float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        position = p.Position;
        size = StartSize + (EndSize - StartSize) * t;
        color = Color.Lerp(StartColor, EndColor, t);
    }

    internal override void HierarchyActiveChanged(bool active)
    {
        base.HierarchyActiveChanged(active);
        if (active && PlayOnAwake) Play();
        if (!active)
        {
            Stop();
            Clear();
        }
    }

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!IsPlaying) return;
        birthsOwed += EmissionRate * dt;
        int births = (int)birthsOwed;
        birthsOwed -= births;
        if (births == 0) return;

        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < births && alive < pool.Length; i++) Birth(origin, rotation, dt);
    }

    /// <summary>One particle from <paramref name="origin"/>, already up to <paramref name="dt"/> on its way, so a frame's births do not bunch.</summary>
    void Birth(Vector3 origin, Quaternion rotation, float dt)
    {
        ref var p = ref pool[alive++];
        var direction = Vector3.Transform(RandomDirectionInCone(), rotation);
        p.Velocity = direction * Speed;
        p.Position = origin + RandomOffset() + p.Velocity * (Next01() * dt);
        p.Age = 0f;
        p.Lifetime = Math.Max(0.01f, Lifetime * (0.8f + 0.4f * Next01()));
    }

    void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < alive;)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last live one in; this slot is looked at again.
                p = pool[--alive];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    Vector3 RandomDirectionInCone()
    {
        // Uniform over the spherical cap around +z.
        float cosSpread = MathF.Cos(SpreadAngle * MathF.PI / 180f);
        float cos = 1f - Next01() * (1f - cosSpread);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float turn = Next01() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }

    Vector3 RandomOffset()
    {
        if (EmitterRadius <= 0f) return Vector3.Zero;
        var v = new Vector3(Next01() * 2f - 1f, Next01() * 2f - 1f, Next01() * 2f - 1f);
        return v * EmitterRadius;
    }

    float Next01()
    {
        // xorshift32: cheap and allocation-free.
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (random >> 8) * (1f / 16777216f);
    }
}
