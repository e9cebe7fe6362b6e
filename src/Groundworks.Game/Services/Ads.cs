namespace Groundworks.Game.Services;

/// <summary>
/// Where game code asks for an interstitial ad. The ads manager puts its request here while it
/// lives; without one every request is skipped, and callers that report the ad check <see cref="ManagerExists"/>.
/// </summary>
public static class Ads
{
    /// <summary>The live ads manager's interstitial request (shows one if it is loaded), or null.</summary>
    public static Action? Interstitial { get; set; }

    public static bool ManagerExists => Interstitial is not null;

    public static void ShowInterstitial() => Interstitial?.Invoke();
}
