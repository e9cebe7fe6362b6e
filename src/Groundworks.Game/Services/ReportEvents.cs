/*
 * Turns button calls into AnalyticsHub reports with a fixed screen and event. LevelClicked stores
 * the chosen level, and the game-play reports then send that stored number as text; PlayClicked
 * sends no level.
 */
using Groundworks.Engine;

namespace Groundworks.Game.Services;

/// <summary>Fixed analytics events for binding to buttons; each reports <see cref="levelNo"/>.</summary>
public sealed class ReportEvents : Behaviour
{
    public int levelNo;

    /// <summary>
    /// Computed on each read, and culture-invariant so that the text does not vary with the
    /// player's locale.
    /// </summary>
    string Level => levelNo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void PlayClicked() => AnalyticsHub.EventReport(analyticsScenes.MainMenu, analyticsGameEvents.PlayButtonClicked);

    public void LevelClicked(int levelNoSelected)
    {
        // Must be set before the report, which reads it through Level: choosing 4 sends "4" now
        // and in later game-play events.
        levelNo = levelNoSelected;
        AnalyticsHub.EventReport(analyticsScenes.LevelsSelection, analyticsGameEvents.LevelsSelected, Level);
    }

    public void PauseClicked() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.PauseClicked, Level);

    public void ResumeClicked() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.ResumedFromPause, Level);

    public void Levelfailed() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelFailed, Level);

    public void LevelCleared() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.LevelCompleted, Level);

    public void GameplayStarted() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GamePlayStartWithLevel, Level);

    public void GameQuited() => AnalyticsHub.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.QuitedGame, Level);
}
