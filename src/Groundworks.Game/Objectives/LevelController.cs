using Groundworks.Engine;
using Groundworks.Game.Play;

namespace Groundworks.Game.Objectives;

/// <summary>Objectives reach the level controller where the scene keeps it: on "TimerBg", looked up at the moment of use.</summary>
public static class LevelController
{
    public static GamePlayScript Find() =>
        SceneObject.Find("TimerBg")?.GetComponent<GamePlayScript>()
        ?? throw new InvalidOperationException("The scene has no level controller on \"TimerBg\".");
}
