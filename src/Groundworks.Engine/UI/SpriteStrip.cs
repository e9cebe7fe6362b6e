using Groundworks.Engine.Rendering;

namespace Groundworks.Engine.UI;

/// <summary>
/// A numbered set of small pictures a sprite picks from. Ours are drawn, not loaded: each frame is
/// a short glyph set on a rounded badge, which stays crisp at any window size.
/// </summary>
public sealed class SpriteStrip
{
    public SpriteStrip(string name, IReadOnlyList<string> frames, Color badgeColor)
    {
        Name = name;
        Frames = frames;
        BadgeColor = badgeColor;
    }

    public string Name { get; }

    public IReadOnlyList<string> Frames { get; }

    public Color BadgeColor { get; }

    /// <summary>No pictures: a sprite on it draws nothing until the game gives it a strip of its own.</summary>
    public static SpriteStrip None { get; } = new("None", [], Color.Clear);
}
