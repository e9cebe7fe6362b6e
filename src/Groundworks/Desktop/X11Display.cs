using System.Runtime.InteropServices;

namespace Groundworks.Desktop;

/// <summary>
/// Asks the X server whether a window can be opened before raylib tries: raylib's window start-up
/// carries on after it failed to reach the display or its OpenGL, and crashes the whole process,
/// beyond any error handling. The connection is held until the window is open: a virtual display
/// resets itself when its last client leaves, and a window opened during that reset finds no display.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    public const string NoDisplay = "No display found: Groundworks needs a desktop window. To run without one, use --headless with --script.";
    public const string NoOpenGL = "The display has no OpenGL (its GLX extension is missing), which Groundworks needs to draw its window. To run without one, use --headless with --script.";

    nint display;

    X11Display(nint display) => this.display = display;

    /// <summary>The display the window will open on, or null with the sentence that says why there is none.</summary>
    public static X11Display? TryOpen(out string? problem)
    {
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X client library: raylib could not open a window either.
            problem = NoDisplay;
            return null;
        }
        if (display == 0)
        {
            problem = NoDisplay;
            return null;
        }
        if (XQueryExtension(display, "GLX", out _, out _, out _) == 0)
        {
            XCloseDisplay(display);
            problem = NoOpenGL;
            return null;
        }
        problem = null;
        return new X11Display(display);
    }

    /// <summary>The name of the display asked for, as the log shows it.</summary>
    public static string Name => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } name ? name : "(default)";

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
