using System.Numerics;

namespace Groundworks.Engine.Rendering;

/// <summary>
/// How a surface is textured. Renderers may share one material; changing its texture offset moves
/// the texture on every one of them (the menu's scrolling background does this).
/// </summary>
public sealed class Material
{
    public TexturePattern Pattern { get; set; }

    /// <summary>The second colour of the pattern; the renderer's colour is the first.</summary>
    public Color PatternColor { get; set; } = Color.White;

    /// <summary>Pattern repeats across the texture in u and v.</summary>
    public Vector2 TextureScale { get; set; } = new(8f, 8f);

    /// <summary>Shift of the texture in texture units (1 = one whole texture).</summary>
    public Vector2 TextureOffset { get; set; }
}
