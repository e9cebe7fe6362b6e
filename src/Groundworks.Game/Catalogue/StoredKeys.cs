namespace Groundworks.Game.Catalogue;

/// <summary>The stored-preference keys the game reads and writes; saved progress depends on their spelling.</summary>
public static class StoredKeys
{
    /// <summary>The level chosen to play, 1 to the last level.</summary>
    public const string LevelConditions = "levelConditions";

    /// <summary>The highest unlocked level.</summary>
    public const string Level = "Level";

    /// <summary>1 once the player has gone to the store from the rate-us prompt.</summary>
    public const string RateUsDone = "RateUsDone";

    /// <summary>1 until the main menu has opened once (its privacy panel shows on that first opening).</summary>
    public const string FirstTimeOpening = "FIRSTTIMEOPENING";

    /// <summary>1 until the game-play scene has started once (the tutorial shows on that first start).</summary>
    public const string FirstTime = "FIRSTTIME";

    /// <summary>The control scheme, written 0 by the tutorial.</summary>
    public const string Controls = "Controls";

    /// <summary>The answer on personalised ads: 1 accepted, 0 declined; absent until asked.</summary>
    public const string ConsentSet = "ConsentSet";
}
