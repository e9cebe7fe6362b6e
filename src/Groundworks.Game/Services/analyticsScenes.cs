namespace Groundworks.Game.Services;

/// <summary>Screens, as analytics names them: the event name is the member's name.</summary>
public enum analyticsScenes
{
    MainMenu = 0,
    LevelsSelection = 1,
    GamePlay = 2,
    MiniGame = 3,
}
