namespace Groundworks.Engine.Platform;

/// <summary>
/// Opens a web page for the game (the store page, the privacy policy), after <see cref="UrlFilter"/>
/// has let the address through. When no browser shows it (no launcher, as in headless runs and tests,
/// or a desktop without one), the player is told the address on screen, so a link is never a click
/// that does nothing.
/// </summary>
public static class UrlOpener
{
    static IUrlLauncher? launcher;

    public static void Use(IUrlLauncher? opener) => launcher = opener;

    /// <summary>True when the page was handed to the desktop; false, with a notice to the player, when it was not.</summary>
    public static bool Open(string? address)
    {
        if (!UrlFilter.TryAccept(address, out var accepted, out var reason))
        {
            Log.Warning($"Not opening {UrlFilter.Printable(address)}: {reason}.");
            PlayerNotices.Remind($"That link cannot be opened: {reason}.");
            return false;
        }
        if (launcher is null)
        {
            Log.Debug($"Would open {accepted}, but this run has no desktop to show it.");
            NotOpened(accepted);
            return false;
        }
        Log.Debug("Opening " + accepted);
        if (launcher.Launch(accepted)) return true;
        NotOpened(accepted);
        return false;
    }

    /// <summary>
    /// Tells the player where the page is, since no browser showed it; a launcher that learns so only
    /// later (the opener gave up) calls it from its own thread.
    /// </summary>
    public static void NotOpened(string address) => PlayerNotices.Remind(NoBrowserNotice(address));

    /// <summary>The words on screen for a page no browser showed.</summary>
    public static string NoBrowserNotice(string address) => $"No web browser could show the page. Its address is {address}";
}
