/*
 * Drives a ParticleSystem on a scene object and checks how many particles live and where they are.
 * Most tests build a playing stream through the Stream helper, advance whole frames and read the
 * pool by index; the burst and seed tests turn PlayOnAwake off and call Emit, so no timed births
 * blur the result. The frame counts are chosen against the helper's one-second lifetime and must
 * change with it.
 */
using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;
using Groundworks.Tests.Tweening;

namespace Groundworks.Tests.Rendering;

/// <summary>Particle streams live in a fixed pool, in game time.</summary>
public sealed class ParticleSystemTests : EngineTest
{
    [Fact]
    public void A_full_pool_skips_births_instead_of_growing()
    {
        // At 60 frames a second, 30 frames would bring about 5,000 births, far beyond the 50
        // places.
        var stream = Stream(capacity: 50, rate: 10_000f);

        Frames.Run(30);

        Assert.Equal(50, stream.Capacity);
        Assert.Equal(50, stream.AliveCount);
    }

    [Fact]
    public void Stopping_lets_the_particles_out_live_their_lives()
    {
        // Half a second at 100 births a second gives about 50 particles, and none has yet reached
        // the shortest life of 0.8 s.
        var stream = Stream(capacity: 200, rate: 100f);
        Frames.Run(30);
        Assert.InRange(stream.AliveCount, 40, 60);

        stream.Stop();
        Assert.False(stream.IsPlaying);
        // Ten frames after the stop the oldest particle is about 0.67 s old, so some must remain;
        // the 62 further frames make 1.2 s since the last birth.
        Frames.Run(10);
        Assert.True(stream.AliveCount > 0);
        // Lifetimes vary by a fifth: 1.2 s at most.
        Frames.Run(62);
        Assert.Equal(0, stream.AliveCount);
    }

    [Fact]
    public void Particles_stand_still_while_game_time_does()
    {
        var stream = Stream(capacity: 100, rate: 60f);
        Frames.Run(20);
        int alive = stream.AliveCount;
        // Index 0 is compared before and after, which needs the same particle there; at a third of
        // a second old it is not near its end.
        stream.GetParticle(0, out var before, out _, out _);

        Frames.RunFrozen(30);

        stream.GetParticle(0, out var after, out _, out _);
        Assert.Equal(alive, stream.AliveCount);
        Assert.Equal(before, after);
    }

    [Fact]
    public void Gravity_pulls_the_stream_down_and_hiding_its_object_clears_it()
    {
        var stream = Stream(capacity: 100, rate: 60f);
        stream.Gravity = 9.81f;
        // With no starting speed, gravity alone can carry a particle below zero. A positive
        // Gravity pulls towards negative Y.
        stream.Speed = 0f;
        Frames.Run(40);
        float lowest = 0f;
        for (int i = 0; i < stream.AliveCount; i++)
        {
            stream.GetParticle(i, out var p, out _, out _);
            lowest = MathF.Min(lowest, p.Y);
        }
        Assert.True(lowest < -0.5f, $"lowest particle at {lowest}");

        stream.Object.SetActive(false);
        Assert.Equal(0, stream.AliveCount);
        // Showing the object again restarts the stream without a call to play it.
        stream.Object.SetActive(true);
        Assert.True(stream.IsPlaying);
    }

    [Fact]
    public void A_burst_throws_its_puffs_at_once_where_it_is_told_even_when_not_playing_and_only_what_fits()
    {
        var puff = new SceneObject("Puff").Add(new ParticleSystem(10) { PlayOnAwake = false, Speed = 0f });
        var at = new Vector3(5f, 1f, -3f);

        puff.Emit(4, at);
        Assert.Equal(4, puff.AliveCount);
        puff.GetParticle(0, out var p, out _, out _);
        Assert.Equal(at, p);

        // Four places are taken, so only six of these twenty fit and the count stops at 10.
        puff.Emit(20, at);
        Assert.Equal(10, puff.AliveCount);
        Assert.False(puff.IsPlaying);
    }

    [Fact]
    public void A_seed_sets_the_pattern_a_stream_throws()
    {
        static Vector3 First(uint seed)
        {
            // A new stream for each call leaves the seed as the only difference, and the radius
            // gives the birth place room to vary.
            var stream = new SceneObject("Seeded").Add(new ParticleSystem(8) { Seed = seed, PlayOnAwake = false, EmitterRadius = 1f });
            stream.Emit(1, Vector3.Zero);
            stream.GetParticle(0, out var p, out _, out _);
            return p;
        }

        Assert.Equal(First(7), First(7));
        Assert.NotEqual(First(7), First(8));
    }

    static ParticleSystem Stream(int capacity, float rate) =>
        new SceneObject("Stream").Add(new ParticleSystem(capacity) { EmissionRate = rate, Lifetime = 1f });
}
