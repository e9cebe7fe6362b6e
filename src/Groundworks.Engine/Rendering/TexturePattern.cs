namespace Groundworks.Engine.Rendering;

/// <summary>A texture drawn by the shader from the mesh's texture coordinates: no image files needed.</summary>
public enum TexturePattern
{
    None,

    /// <summary>Bands across the texture's u direction: hazard tape, a scrolling menu background.</summary>
    Stripes,

    Checker,
}
