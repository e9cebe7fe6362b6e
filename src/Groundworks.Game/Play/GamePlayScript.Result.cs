using Groundworks.Engine;

namespace Groundworks.Game.Play;

// The run's result as the win panel comes in: the time taken, the stars, the stored bests.
public sealed partial class GamePlayScript
{
    // The rewarded seconds added to the countdown: played time like any other.
    float extraTime;
    bool runRecorded;

    /// <summary>Seconds played since the level began: the time limit and any extra time given, less the countdown left.</summary>
    public float TimeTaken => LevelTable.Of(LevelPlay.ChosenLevel) is { } row ? MathF.Max(0f, row.TimeLimit + extraTime - Count) : 0f;

    /// <summary>
    /// Records the won run once a scene (stars by <see cref="LevelStars"/>, bests by <see cref="BestRuns"/>)
    /// and writes it on the panel about to come in, found by name.
    /// </summary>
    public void RecordRun(string panelName)
    {
        if (runRecorded) return;
        int level = LevelPlay.ChosenLevel;
        if (LevelTable.Of(level) is not { } row) return;
        runRecorded = true;
        float taken = TimeTaken;
        var run = BestRuns.Record(level, taken, LevelStars.For(taken, row.TimeLimit));
        Log.Debug($"Level {LevelPlay.ChosenLevelText} won in {LevelRun.TimeText(taken)}, {run.Stars} stars{(run.NewBest ? ", a new best" : "")}");
        var view = LevelPlay.Named(panelName)?.GetComponent<RunResultView>();
        if (view is null) Log.Warning($"\"{panelName}\" has no place to show the run's result.");
        else view.Show(run);
    }
}
