namespace Groundworks.Engine.Platform;

/// <summary>
/// Opens a web page for the game (the store page, the privacy policy), after <see cref="UrlFilter"/>
/// has let the address through. Without a launcher (headless runs, tests) the page is only named in the log.
/// </summary>
public static class UrlOpener
{
    static IUrlLauncher? launcher;

    public static void Use(IUrlLauncher? opener) => launcher = opener;

    /// <summary>True when the page was handed to the desktop (or, without one, would have been).</summary>
    public static bool Open(string? address)
    {
        if (!UrlFilter.TryAccept(address, out var accepted, out var reason))
        {
            Log.Warning($"Not opening {UrlFilter.Printable(address)}: {reason}.");
            return false;
        }
        if (launcher is null)
        {
            Log.Debug($"Would open {accepted}, but this run has no desktop to show it.");
            return true;
        }
        Log.Debug("Opening " + accepted);
        return launcher.Launch(accepted);
    }
}
