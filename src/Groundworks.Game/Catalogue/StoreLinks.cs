namespace Groundworks.Game.Catalogue;

/// <summary>Where the game sends the player in the store.</summary>
public static class StoreLinks
{
    const string AppDetails = "https://play.google.com/store/apps/details?id=";

    /// <summary>The store's page of the app with that identifier.</summary>
    public static string AppPage(string appIdentifier) => AppDetails + Uri.EscapeDataString(appIdentifier);
}
