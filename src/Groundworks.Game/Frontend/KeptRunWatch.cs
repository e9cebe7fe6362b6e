namespace Groundworks.Game.Frontend;

/// <summary>
/// Between the level list and the program that plays kept runs back: which levels have a run to
/// watch, and the level whose run the player asked to watch, taken once the frame has ended.
/// </summary>
public static class KeptRunWatch
{
    /// <summary>Whether a level has a kept run the game can offer; none where nothing keeps runs.</summary>
    public static Func<int, bool> HasRun { get; set; } = _ => false;

    /// <summary>The level asked for and not yet taken; 0 when none.</summary>
    public static int Asked { get; private set; }

    public static void Ask(int level) => Asked = level;

    /// <summary>The level asked for, once: 0 when none.</summary>
    public static int Take()
    {
        int level = Asked;
        Asked = 0;
        return level;
    }
}
