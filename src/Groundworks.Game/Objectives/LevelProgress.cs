using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>
/// The stored-progress step every objective runs when it completes a level: finishing the
/// highest unlocked level unlocks the next one, up to level 8. Replaying an earlier level
/// unlocks nothing, and level 8 is the last.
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
