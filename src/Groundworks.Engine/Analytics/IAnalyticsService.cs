namespace Groundworks.Engine.Analytics;

/// <summary>Where named custom events go. Results are not reported back: the game never waits on analytics.</summary>
public interface IAnalyticsService
{
    /// <summary>Whether the service starts itself with the app (a setting of the service).</summary>
    bool InitializeOnStartup { get; }

    void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters);

    /// <summary>Sends whatever is queued.</summary>
    void Flush();
}
