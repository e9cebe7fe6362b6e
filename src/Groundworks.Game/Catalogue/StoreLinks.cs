using Groundworks.Engine.Platform;

namespace Groundworks.Game.Catalogue;

/// <summary>Where the game sends the player in the store.</summary>
public static class StoreLinks
{
    /// <summary>The store's page of the app with that identifier.</summary>
    public static string AppPage(string appIdentifier) => UrlFilter.StorePage + Uri.EscapeDataString(appIdentifier);
}
