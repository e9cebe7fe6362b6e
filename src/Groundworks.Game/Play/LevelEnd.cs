using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The two ways a level ends while it is played, each written once: <see cref="Win"/> when an
/// objective finishes the job, <see cref="Lose"/> when a hazard is hit. The callers do their own
/// part first (stop the vehicle, raise the win flag, check the guard) and then hand over here.
/// </summary>
public static class LevelEnd
{
    /// <summary>
    /// The job is done: the win flag goes up, the countdown stops, the current stage's controls go,
    /// the win routine runs (once a scene, whatever the stage), the end panel shows the level's number
    /// and slides in, and the next level unlocks. <paramref name="callbackOn"/> hears
    /// <paramref name="callback"/> when the panel has arrived. Every won level ends here.
    /// </summary>
    /// <param name="panel">The end panel to slide in, by name: the last level's jobs end on their own.</param>
    /// <param name="slideSeconds">How long the panel takes to come in.</param>
    public static void Win(SceneObject levelNumber, SceneObject callbackOn, string callback,
        string panel = ObjectNames.LevelComplete, float slideSeconds = 1f)
    {
        var controller = LevelPlay.Controller;
        GameManager.Instance.win = true;
        controller.onetime = true;
        controller.hidecontrols();
        controller.LevelWin();
        LevelPlay.ShowLevelNumber(levelNumber, LevelPlay.ChosenLevel);
        LevelPlay.SlideWinPanelIn(panel, slideSeconds, callbackOn, callback);
        LevelProgress.NextLevel();
    }

    /// <summary>
    /// A hazard was hit: the level is lost, the minimap goes, the vehicle is held, the HUD fades and
    /// the fail routine runs, the crane's panel, the timer and the pause button go, a machine
    /// stage's controls are hidden when <paramref name="hideStageControls"/>, and the game-over panel
    /// shows the level's number and <paramref name="cause"/> (what was hit) and slides in;
    /// <paramref name="vehicle"/> hears its arrival. A level already won stays won: a knock after the
    /// job is done changes nothing.
    /// </summary>
    public static void Lose(SceneObject vehicle, SceneObject map, IReadOnlyList<SceneObject> levelNumber, bool hideStageControls, string cause)
    {
        var controller = SceneObject.Find(ObjectNames.TimerBg)?.GetComponent<GamePlayScript>();
        if (controller is { Won: true }) return;

        GameManager.Instance.gameover = true;
        map.SetActive(false);
        LevelPlay.SetKinematic(vehicle, true);

        if (controller is null)
        {
            Log.Warning($"No level controller on \"{ObjectNames.TimerBg}\" to end the level.");
        }
        else
        {
            controller.ColorChangeToZero();
            controller.CraneControllerZero();
            // Stage 1's fade-out has just run: only stages 2 to 4 are left to hide.
            if (hideStageControls && GameManager.Instance.Stage != HudStage.Driving) controller.hidecontrols();
        }

        if (levelNumber.Count > 0) LevelPlay.ShowLevelNumber(levelNumber[0], LevelPlay.ChosenLevel);
        var line = SceneObject.Find(ObjectNames.PanelText(ObjectNames.GameOver))?.GetComponent<TextLabel>();
        if (line is not null) line.Text = cause;
        LevelPlay.SlideLosePanelIn(ObjectNames.GameOver, vehicle);
    }
}
