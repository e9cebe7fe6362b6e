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

    /// <summary>The level numbers of the end panels: index 0 is "1", index 7 is "8".</summary>
    public static SpriteStrip LevelDigits { get; } =
        new("LevelDigits", ["1", "2", "3", "4", "5", "6", "7", "8"], Color.SafetyYellow);
}
