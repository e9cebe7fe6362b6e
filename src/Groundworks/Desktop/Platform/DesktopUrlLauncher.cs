using System.ComponentModel;
using System.Diagnostics;
using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Desktop.Platform;

/// <summary>
/// Opens a web page with the desktop's own opener: xdg-open on Linux, open on macOS, the URL handler
/// on Windows. The address goes to the program as one argument and no shell ever sees it, so nothing
/// in it can be read as a command. An opener that gives up soon after it starts (xdg-open with no browser
/// set up) is heard of later, off the game's thread, and the player told where the page is.
/// </summary>
internal sealed class DesktopUrlLauncher(AppPlatform platform, IProcessStarter starter) : IUrlLauncher
{
    /// <summary>How long an opener has to give up; one still running then is the browser itself, or has handed the page to one.</summary>
    internal static readonly TimeSpan GiveUpWithin = TimeSpan.FromSeconds(15);

    public DesktopUrlLauncher() : this(App.Platform, new SystemProcessStarter()) { }

    public bool Launch(string address)
    {
        var (program, before) = OpenerFor(platform);
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (string argument in before) info.ArgumentList.Add(argument);
        info.ArgumentList.Add(address);
        Task<int> ended;
        try
        {
            ended = starter.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open the web page {address}: this computer has no '{program}' to open web pages with ({e.Message}).");
            return false;
        }
        _ = WatchOpener(ended, program, address);
        return true;
    }

    static async Task WatchOpener(Task<int> ended, string program, string address)
    {
        int code;
        try
        {
            code = await ended.WaitAsync(GiveUpWithin).ConfigureAwait(false);
        }
        catch (Exception e) when (e is TimeoutException or Win32Exception or InvalidOperationException)
        {
            return;
        }
        if (code == 0) return;
        Log.Warning($"Could not open the web page {address}: '{program}' found no web browser to show it (it ended with code {code}).");
        UrlOpener.NotOpened(address);
    }

    /// <summary>The opener program of a platform and the arguments that come before the address.</summary>
    internal static (string Program, string[] Before) OpenerFor(AppPlatform platform) => platform switch
    {
        // rundll32 hands the address to the default browser without explorer's own comma rules.
        AppPlatform.Windows => ("rundll32", ["url.dll,FileProtocolHandler"]),
        AppPlatform.MacOS => ("open", []),
        _ => ("xdg-open", []),
    };
}
