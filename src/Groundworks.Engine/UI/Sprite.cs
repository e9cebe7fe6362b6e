namespace Groundworks.Engine.UI;

/// <summary>
/// The 2D kit's sprite: one frame of a strip, chosen by index. The element's colour tints the glyph
/// and its alpha fades the whole sprite.
/// </summary>
public sealed class Sprite : ScreenElement
{
    public SpriteStrip Strip { get; set; } = SpriteStrip.None;

    public int Index { get; set; }

    /// <summary>The frame shown, or null when the index is outside the strip (nothing is drawn).</summary>
    public string? CurrentFrame => Index >= 0 && Index < Strip.Frames.Count ? Strip.Frames[Index] : null;

    public override void Describe(IDictionary<string, object?> into)
    {
        into["sprite"] = Index;
        base.Describe(into);
    }
}
