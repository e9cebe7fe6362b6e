namespace Groundworks.Engine.Analytics;

/// <summary>The analytics service in use; events go nowhere until the program sets one.</summary>
public static class AnalyticsService
{
    public static IAnalyticsService Current { get; set; } = new DiscardingAnalytics();

    sealed class DiscardingAnalytics : IAnalyticsService
    {
        public bool InitializeOnStartup => false;

        public void SendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters) { }

        public void Flush() { }
    }
}
