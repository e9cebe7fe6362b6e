using Groundworks.Engine;
using Groundworks.Engine.Storage;
using Groundworks.Game.Catalogue;
using Groundworks.Game.Scenes;

namespace Groundworks.Bench;

/// <summary>A fresh engine with the game's scenes, for a returning player whose progress lives in memory only.</summary>
internal static class BenchGame
{
    public static void Start()
    {
        Preferences.Use(PreferenceStore.InMemory());
        // No first-opening privacy panel and no first-start tutorial: both stop the game's time.
        Preferences.SetInt(StoredKeys.FirstTimeOpening, 0);
        Preferences.SetInt(StoredKeys.FirstGamePlay, 0);
        GameLoop.Reset();
        foreach (var scene in GameScenes.All) SceneManager.Register(scene);
    }
}
