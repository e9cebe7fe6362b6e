using System.Runtime.InteropServices;

namespace Groundworks.Desktop;

/// <summary>
/// Asks the X server whether a window can be opened before raylib tries: raylib's window start-up
/// crashes the whole process, beyond any error handling, when no display answers.
/// </summary>
internal static partial class X11Display
{
    public static bool CanOpen()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: raylib could not open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
