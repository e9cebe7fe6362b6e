using Groundworks.Engine.Analytics;

namespace Groundworks.Tests.Play;

/// <summary>Keeps every event as (screen, parameter key, value), in the order sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Screen, string Key, string Value)> Events { get; } = new();

    public bool InitializeOnStartup => true;

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        foreach (var (key, value) in parameters) Events.Add((name, key, value.ToString()!));
    }

    public void Flush() { }
}
