using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The stored-progress step every objective runs when it completes a level: finishing the
/// highest unlocked level unlocks the next one, up to the last level. Replaying an earlier level
/// unlocks nothing, and finishing the last unlocks nothing more.
/// </summary>
public static class LevelProgress
{
    public static void NextLevel()
    {
        int unlocked = Preferences.GetInt(StoredKeys.Level);
        if (Preferences.GetInt(StoredKeys.LevelConditions) != unlocked) return;
        if (unlocked < 1 || unlocked >= LevelTable.Count) return;
        Log.Debug("L" + unlocked);
        Preferences.SetInt(StoredKeys.Level, unlocked + 1);
    }
}
