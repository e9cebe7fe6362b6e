namespace Groundworks.Engine.Rendering;

/// <summary>A texture drawn by the shader from the mesh's texture coordinates: no image files needed.</summary>
public enum TexturePattern
{
    None,

    /// <summary>Bands across the texture's u direction: hazard tape, a scrolling menu background.</summary>
    Stripes,

    Checker,

    /// <summary>
    /// Soft patches of the pattern colour (and of dry grass) across a static ground, worked out at its
    /// corners when the scenery is merged: the look of a meadow at no cost a pixel. TextureScale is unused.
    /// </summary>
    Meadow,
}
