namespace Groundworks.Game.Catalogue;

/// <summary>The scenes by name, and the build indexes the game loads by number (their place in <c>GameScenes.All</c>).</summary>
public static class SceneNames
{
    public const string MainMenu = "0_MainMenu";
    public const string Levels = "1_Levels";
    public const string GamePlay = "2_GamePlay";
    public const string Showroom = "Showroom";
    public const string TestTrack = "TestTrack";

    public const int MainMenuIndex = 0;
    public const int LevelsIndex = 1;
}
