namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The one look of every card and button on the screen layer, in screen units: corners, header strip, padding and type sizes.</summary>
public static class PanelStyle
{
    /// <summary>A card's corners (panels, dialogs, the level cards) and a button's.</summary>
    public const float CardCorner = 0.3f, ButtonCorner = 0.18f;

    /// <summary>The coloured header strip across a card's top, and its title's letters.</summary>
    public const float StripHeight = 0.7f, TitleSize = 0.42f;

    /// <summary>A card's own line, its smaller lines, and the key hints under buttons.</summary>
    public const float LineSize = 0.28f, SmallSize = 0.22f, HintSize = 0.17f;

    /// <summary>What a card keeps clear inside its edges.</summary>
    public const float Padding = 0.2f;

    /// <summary>The largest letters on a button, and the share of its height they take at most.</summary>
    public const float ButtonTextSize = 0.34f, ButtonTextShare = 0.45f;

    /// <summary>What a button's word keeps clear of each side of its face, so that a long word does not run edge to edge.</summary>
    public const float ButtonInset = 0.1f;

    /// <summary>An icon on a button, as a share of its height.</summary>
    public const float IconShare = 0.5f;

    /// <summary>How far below its button's edge a key hint's letters start: clear of the focus ring round the button, so the ring never covers them.</summary>
    public const float HintClearance = 0.12f;
}
