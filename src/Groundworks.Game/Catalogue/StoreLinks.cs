using Groundworks.Engine.Platform;

namespace Groundworks.Game.Catalogue;

/// <summary>Where the game sends the player in the store.</summary>
public static class StoreLinks
{
    /// <summary>The store's page of the app with that identifier.</summary>
    public static string AppPage(string appIdentifier) => UrlFilter.StorePage + Uri.EscapeDataString(appIdentifier);

    /// <summary>The maker's developer page in the store (more games).</summary>
    public const string DeveloperPage = "https://play.google.com/store/apps/developer?id=Groundworks+Games";

    /// <summary>The maker's privacy-policy page.</summary>
    public const string PrivacyPolicy = "https://groundworks-games.example.com/privacy";
}
