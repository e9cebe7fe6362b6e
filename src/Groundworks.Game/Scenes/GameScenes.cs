/*
 * Pairs scene names with build methods and, through RegisterAll, hands them to SceneManager in
 * list order, so moving an entry changes the registration order. Four builders are wrapped by
 * ServiceObjects.With, while the test track's is passed bare.
 */
using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Scenes;

/// <summary>The scenes of the game in build-index order, then the development scenes.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new(SceneNames.MainMenu, Services.ServiceObjects.With(Menus.MainMenuScene.Build)),
        new(SceneNames.Levels, Services.ServiceObjects.With(Menus.LevelsScene.Build)),
        new(SceneNames.GamePlay, Services.ServiceObjects.With(GamePlay.GamePlayScene.Build)),
        new(SceneNames.Showroom, Services.ServiceObjects.With(Showroom.ShowroomScene.Build)),
        new(SceneNames.TestTrack, TestTrack.TestTrackScene.Build),
    ];

    public static void RegisterAll()
    {
        foreach (var scene in All) SceneManager.Register(scene);
    }
}
