using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Services;

/// <summary>
/// Saved progress that a hand edit (or a damaged write) left outside what the game can use is brought
/// into range as the run opens, and the player told once, in one sentence: the levels to 1 to the last,
/// stars to 1 to 3; a best time that is no time (not a number, endless, below zero) is forgotten, so the next win
/// writes a sound one. What is in range, and keys the game never wrote, are left as they are.
/// </summary>
public static class StoredProgress
{
    public static void BringIntoRange()
    {
        var mended = new List<string>();
        Clamp(StoredKeys.Level, 1, LevelTable.Count, mended);
        Clamp(StoredKeys.LevelConditions, 1, LevelTable.Count, mended);
        for (int level = 1; level <= LevelTable.Count; level++)
        {
            Clamp(StoredKeys.Stars(level), 1, LevelStars.Most, mended);
            string time = StoredKeys.BestTime(level);
            if (!Preferences.HasKey(time)) continue;
            float seconds = Preferences.GetFloat(time, 0f);
            if (float.IsFinite(seconds) && seconds >= 0f) continue;
            Preferences.DeleteKey(time);
            mended.Add($"the best time of level {level} ({seconds.ToString(CultureInfo.InvariantCulture)} s) is forgotten");
        }
        if (mended.Count > 0)
            PlayerNotices.Warn($"Some saved progress was out of the game's range and has been brought into it: {string.Join("; ", mended)}.");
    }

    static void Clamp(string key, int lowest, int highest, List<string> mended)
    {
        if (!Preferences.HasKey(key)) return;
        // A value of the other type reads as none and is left for the game to write anew.
        int stored = Preferences.GetInt(key, lowest);
        int kept = Math.Clamp(stored, lowest, highest);
        if (kept == stored) return;
        Preferences.SetInt(key, kept);
        mended.Add($"{key} {stored.ToString(CultureInfo.InvariantCulture)} is now {kept.ToString(CultureInfo.InvariantCulture)}");
    }
}
