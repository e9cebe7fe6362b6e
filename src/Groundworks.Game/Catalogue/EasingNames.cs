namespace Groundworks.Game.Catalogue;

/// <summary>The easing curves the game's motions ask for, by the tweening library's names.</summary>
public static class EasingNames
{
    public const string Linear = "linear";
    public const string EaseInCirc = "easeInCirc";
    public const string EaseOutElastic = "easeOutElastic";
    public const string EaseOutBack = "easeOutBack";
    public const string EaseInOutQuad = "easeInOutQuad";
    public const string EaseOutCirc = "easeOutCirc";
    public const string EaseOutSine = "easeOutSine";
    public const string EaseInQuad = "easeInQuad";
}
