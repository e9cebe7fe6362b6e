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
}
