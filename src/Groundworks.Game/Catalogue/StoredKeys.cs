using System.Globalization;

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

    /// <summary>1 when the player accepted personalised ads, 0 when declined, absent when never asked.</summary>
    public const string ConsentSet = "ConsentSet";

    /// <summary>1 music on, 0 off.</summary>
    public const string Music = "Music";

    /// <summary>1 effect sounds on, 0 off.</summary>
    public const string Sound = "Sound";

    /// <summary>1 vibration on, 0 off.</summary>
    public const string Vibration = "Vibration";

    /// <summary>1 once the sound manager has stored its first settings.</summary>
    public const string FirstTime = "FirstTime";

    /// <summary>The effect-volume slider's last value (written only).</summary>
    public const string G_Sound = "G_Sound";

    /// <summary>The music-volume slider's last value (written only).</summary>
    public const string G_Music = "G_Music";

    /// <summary>1 until the main menu has opened once (its privacy panel shows on that first opening).</summary>
    public const string FirstTimeOpening = "FIRSTTIMEOPENING";

    /// <summary>1 until the game-play scene has started once (the tutorial shows on that first start).</summary>
    public const string FirstGamePlay = "FIRSTTIME";

    /// <summary>Seconds the game has been played, summed over runs; written now and then until a new player's ad grace is spent.</summary>
    public const string PlayedSeconds = "PlayedSeconds";

    /// <summary>The control scheme, written 0 by the tutorial.</summary>
    public const string Controls = "Controls";

    /// <summary>A level's best (lowest) time taken to win it, in seconds; absent until it is first won.</summary>
    public static string BestTime(int level) => "BestTime" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>A level's best stars, 1 to 3; absent until it is first won.</summary>
    public static string Stars(int level) => "Stars" + level.ToString(CultureInfo.InvariantCulture);
}
