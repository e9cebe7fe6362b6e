using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Frontend.Effects;

/// <summary>
/// Scrolls the texture of its renderer's material (shared with every renderer using it) at
/// <see cref="speed"/> cycles a second, and starts the scene's two particle effects "collision" and
/// "partical1" drawn over the scene; the offset found at start is put back when the object is disabled.
/// </summary>
public sealed class bgScrollling : Behaviour
{
    public const string FirstParticles = "collision";
    public const string SecondParticles = "partical1";

    public float speed;
    public Vector2 savedOffset;

    Material? material;

    protected override void Start()
    {
        material = GetComponent<MeshRenderer>()?.Material;
        savedOffset = material?.TextureOffset ?? Vector2.Zero;
        foreach (var name in new[] { FirstParticles, SecondParticles })
        {
            if (SceneObject.Find(name)?.GetComponent<ParticleSystem>() is not { } particles) continue;
            particles.SortingOrder = 50;
            particles.Play();
        }
    }

    protected override void Update()
    {
        if (material is null) return;
        // Game time since the app started, so every scroller on the material agrees.
        float offset = (float)(GameTime.TimeAsDouble * speed % 1.0);
        material.TextureOffset = new Vector2(offset, 0f);
    }

    protected override void OnDisable()
    {
        if (material is not null) material.TextureOffset = savedOffset;
    }
}
