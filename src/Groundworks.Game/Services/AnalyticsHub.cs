using Groundworks.Engine;
using Groundworks.Engine.Analytics;

namespace Groundworks.Game.Services;

/// <summary>
/// Turns a screen, an event and a short text into one analytics event, sent and flushed at once:
/// the event is named after the screen and carries one parameter keyed by the event's name.
/// </summary>
public static class AnalyticsHub
{
    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType, string parametersRequired) =>
        Send(scene, eventType.ToString(), parametersRequired, logStartup: true);

    public static void EventReportAds(analyticsScenes scene, analyticsAdsEvents eventType, string parametersRequired) =>
        Send(scene, eventType.ToString(), parametersRequired, logStartup: true);

    /// <summary>An event without text: its value is "None", and no start-up line is logged.</summary>
    public static void EventReport(analyticsScenes scene, analyticsGameEvents eventType) =>
        Send(scene, eventType.ToString(), "None", logStartup: false);

    static void Send(analyticsScenes scene, string key, string value, bool logStartup)
    {
        var service = AnalyticsService.Current;
        if (logStartup) Log.Debug(service.InitializeOnStartup ? "Initialize on Startup" : "Not Initialize on Startup");
        service.SendCustomEvent(scene.ToString(), new Dictionary<string, object> { [key] = value });
        service.Flush();
    }
}
