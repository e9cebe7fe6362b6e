using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Effects;

/// <summary>
/// Sand running out of a bucket as a stream of grains: the particle system on the same object pours
/// for <see cref="Seconds"/> from the frame the bucket's load goes out of sight (the tip), straight
/// down whichever way the bucket is turned.
/// </summary>
public sealed class BucketPour : Behaviour
{
    /// <summary>The sand in the bucket, shown from a scoop until the tip.</summary>
    public SceneObject Load = null!;

    public float Seconds { get; init; } = 1.4f;

    /// <summary>Turns the particles' +z straight down.</summary>
    static readonly Quaternion Down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    ParticleSystem? stream;
    bool loaded;
    float left;

    protected override void Awake() => stream = GetComponent<ParticleSystem>();

    protected override void LateUpdate()
    {
        if (stream is null) return;
        bool now = Load.ActiveSelf;
        if (loaded && !now)
        {
            stream.Play();
            left = Seconds;
        }
        loaded = now;
        if (left <= 0f) return;
        Transform.Rotation = Down;
        left -= GameTime.DeltaTime;
        if (left <= 0f) stream.Stop();
    }
}
