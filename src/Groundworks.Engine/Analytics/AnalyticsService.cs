namespace Groundworks.Engine.Analytics;

/// <summary>The analytics service in use; events go nowhere until the program sets one.</summary>
public static class AnalyticsService
{
    /// <summary>A service that drops every event: the default, and what a closed game falls back to.</summary>
    public static IAnalyticsService Discarding { get; } = new DiscardingAnalytics();

    public static IAnalyticsService Current { get; set; } = Discarding;

    sealed class DiscardingAnalytics : IAnalyticsService
    {
        public bool InitializeOnStartup => false;

        public void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters) { }

        public void Flush() { }
    }
}
