using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Groundworks.Desktop;

/// <summary>
/// The left mouse button's presses and releases, one event each, in the order the X server saw them.
/// Raylib only keeps the button's state at each poll, so a press and release between two polls (a
/// 5 ms click, <c>xdotool click</c>) never shows there. These are XInput 2 raw events on a connection
/// of our own: they only watch, taking no input from the window and changing no grab.
/// </summary>
internal sealed unsafe partial class X11ButtonEvents : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    // An XEvent is a union of 24 longs.
    const int EventSize = 24 * 8;

    static bool setupFailed;

    readonly nint display;
    readonly int opcode;
    readonly byte* buttonMap;
    readonly int mappedButtons;
    readonly byte* eventBuffer;

    X11ButtonEvents(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        buttonMap = (byte*)NativeMemory.Alloc(256);
        mappedButtons = XGetPointerMapping(display, buttonMap, 256);
        eventBuffer = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>Starts watching the buttons, or returns null where the X server or its input extension is not there.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) != 0 && TrySelectRawButtons(display))
                return new X11ButtonEvents(display, opcode);
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The next left-button press (true) or release (false) not yet taken; false when none is waiting.</summary>
    public bool TryNext(out bool pressed)
    {
        pressed = false;
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (TryReadLeftButton(out pressed)) return true;
        }
        return false;
    }

    /// <summary>Forgets every event waiting: the window was not listening (it had no focus).</summary>
    public void Discard()
    {
        while (TryNext(out _)) { }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(buttonMap);
        NativeMemory.Free(eventBuffer);
    }

    bool TryReadLeftButton(out bool pressed)
    {
        pressed = false;
        // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
        if (*(int*)eventBuffer != GenericEvent || *(int*)(eventBuffer + 32) != opcode) return false;
        int kind = *(int*)(eventBuffer + 36);
        if (kind is not (RawButtonPress or RawButtonRelease) || XGetEventData(display, eventBuffer) == 0) return false;
        // XIRawEvent: detail (the device's own button number) at 56.
        int button = *(int*)(*(byte**)(eventBuffer + 48) + 56);
        XFreeEventData(display, eventBuffer);
        pressed = kind == RawButtonPress;
        return Logical(button) == LeftButton;
    }

    /// <summary>Raw events number the buttons as the device does; the pointer mapping (a left-handed mouse) says which is "left".</summary>
    int Logical(int button) => button >= 1 && button <= mappedButtons ? buttonMap[button - 1] : button;

    static bool TrySelectRawButtons(nint display)
    {
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2) return false;
        byte* bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        bits[RawButtonRelease / 8] |= 1 << (RawButtonRelease % 8);
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
        // Xlib's own error handler ends the process; a refusal here only means no raw buttons.
        setupFailed = false;
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&NoteError);
        XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        XSync(display, 0);
        XSetErrorHandler(previous);
        return !setupFailed;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int NoteError(nint display, nint error)
    {
        setupFailed = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    const string X11 = "libX11.so.6";
    const string Xi = "libXi.so.6";

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XGetPointerMapping(nint display, byte* map, int count);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, byte* xevent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
