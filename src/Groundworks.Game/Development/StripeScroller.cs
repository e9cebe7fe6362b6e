using System.Numerics;
using Groundworks.Engine;
using Groundworks.Engine.Rendering;

namespace Groundworks.Game.Development;

/// <summary>Slides its renderer's texture sideways, the way the menu's background scrolls.</summary>
public sealed class StripeScroller : Behaviour
{
    public float Speed { get; set; } = 0.1f;

    protected override void Update()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null) return;
        float offset = GameTime.Time * Speed % 1f;
        renderer.Material.TextureOffset = new Vector2(offset, 0f);
    }
}
