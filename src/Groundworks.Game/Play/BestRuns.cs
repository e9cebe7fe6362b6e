using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// Each level's best time (lowest) and best stars (highest), kept with the progress. A better run
/// replaces what it beats and a worse one changes nothing; a stored value that is no time or no
/// star count (a hand edit) reads as none, so the next win writes a sound one.
/// </summary>
public static class BestRuns
{
    /// <summary>The level's best time and stars, or false when it has never been won.</summary>
    public static bool TryGet(int level, out float seconds, out int stars)
    {
        bool timed = TryTime(level, out seconds);
        bool starred = TryStars(level, out stars);
        return timed && starred;
    }

    /// <summary>Raised for each win once its bests are stored, on the frame the win panel comes in.</summary>
    public static event Action<LevelRun>? Won;

    /// <summary>Stores what the win beats and tells whether its time is a new best (the first win always is).</summary>
    public static LevelRun Record(int level, float seconds, int stars)
    {
        bool faster = !TryTime(level, out float best) || seconds < best;
        if (faster) Preferences.SetFloat(StoredKeys.BestTime(level), seconds);
        if (!TryStars(level, out int most) || stars > most) Preferences.SetInt(StoredKeys.Stars(level), stars);
        var run = new LevelRun(level, seconds, stars, faster);
        Won?.Invoke(run);
        return run;
    }

    static bool TryTime(int level, out float seconds)
    {
        seconds = Preferences.GetFloat(StoredKeys.BestTime(level), float.NaN);
        return float.IsFinite(seconds) && seconds >= 0f;
    }

    static bool TryStars(int level, out int stars)
    {
        stars = Preferences.GetInt(StoredKeys.Stars(level));
        return stars is >= 1 and <= LevelStars.Most;
    }
}
