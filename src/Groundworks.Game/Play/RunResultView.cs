using Groundworks.Engine;
using Groundworks.Engine.UI;
using Groundworks.Game.Frontend;

namespace Groundworks.Game.Play;

/// <summary>On a win panel: this run's time and stars, and a tag when the time is a new best; written once as the panel comes in.</summary>
public sealed class RunResultView : Behaviour
{
    public StarRow Stars = null!;
    public TextLabel Time = null!;
    public SceneObject NewBest = null!;

    public void Show(LevelRun run)
    {
        Stars.Reveal(run.Stars);
        Time.Text = "Time " + LevelRun.TimeText(run.Seconds);
        NewBest.SetActive(run.NewBest);
    }
}
