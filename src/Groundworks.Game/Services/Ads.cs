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

    /// <summary>The live ads manager's start-up (InitializeAds), or null.</summary>
    public static Action? Initialize { get; set; }

    /// <summary>Whether the live ads manager has completed its start-up, or null without one.</summary>
    public static Func<bool>? Initialized { get; set; }

    /// <summary>The live ads manager's banner request, or null.</summary>
    public static Action? Banner { get; set; }

    public static bool IsInitialized => Initialized?.Invoke() ?? false;

    public static void InitializeAds() => Initialize?.Invoke();

    public static void ShowBanner() => Banner?.Invoke();
}
