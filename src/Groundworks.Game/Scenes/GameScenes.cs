using Groundworks.Engine;

namespace Groundworks.Game.Scenes;

/// <summary>The scenes of the game in build-index order, then the development scenes.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new("0_MainMenu", Menus.MenuScenes.BuildMainMenu),
        new("1_Levels", Menus.MenuScenes.BuildLevels),
        new(GamePlay.GamePlayScene.Name, GamePlay.GamePlayScene.Build),
        new("Showroom", Showroom.ShowroomScene.Build),
        new("TestTrack", TestTrack.TestTrackScene.Build),
    ];

    public static void RegisterAll()
    {
        foreach (var scene in All) SceneManager.Register(scene);
    }
}
