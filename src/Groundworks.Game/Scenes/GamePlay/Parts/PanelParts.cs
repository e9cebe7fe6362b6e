using Groundworks.Engine;

namespace Groundworks.Game.Scenes.GamePlay;

/// <summary>What the panel builder makes that the level controller and the objectives are wired to; filled in as it builds.</summary>
internal sealed class PanelParts
{
    public SceneObject LevelComplete = null!;
    public SceneObject GameComplete = null!;
    public SceneObject GameOver = null!;
    public SceneObject TimeOver = null!;
    public SceneObject LevelCompleteNumber = null!;
    public SceneObject GameOverNumber = null!;
    public SceneObject TimeOverNumber = null!;
    public SceneObject WatchVideo = null!;
    public SceneObject PauseShade = null!;
    public SceneObject Loading = null!;
    public SceneObject LoadingAdText = null!;
    public SceneObject LoadingText = null!;
    public SceneObject CheckInternet = null!;
    public SceneObject PermissionForAd = null!;
    public SceneObject YouAreRewarded = null!;
}
