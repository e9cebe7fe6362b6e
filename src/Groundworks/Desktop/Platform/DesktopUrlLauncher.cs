using System.ComponentModel;
using System.Diagnostics;
using Groundworks.Engine;
using Groundworks.Engine.Platform;

namespace Groundworks.Desktop.Platform;

/// <summary>
/// Opens a web page with the desktop's own opener: xdg-open on Linux, open on macOS, the URL handler
/// on Windows. The address goes to the program as one argument and no shell ever sees it, so nothing
/// in it can be read as a command.
/// </summary>
internal sealed class DesktopUrlLauncher(AppPlatform platform, IProcessStarter starter) : IUrlLauncher
{
    public DesktopUrlLauncher() : this(App.Platform, new SystemProcessStarter()) { }

    public bool Launch(string address)
    {
        var (program, before) = OpenerFor(platform);
        var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
        foreach (string argument in before) info.ArgumentList.Add(argument);
        info.ArgumentList.Add(address);
        try
        {
            starter.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open the web page {address}: this computer has no '{program}' to open web pages with ({e.Message}).");
            return false;
        }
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
