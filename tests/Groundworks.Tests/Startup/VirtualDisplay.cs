using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Groundworks.Tests.Startup;

/// <summary>
/// An X server of the test's own (Xvfb, open to any client on this machine), with what a window
/// manager would do for the player: ask a window to close, as its close button does.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Server = "/usr/bin/Xvfb";
    const int ClientMessage = 33, Format32 = 32;

    readonly Process server;

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY a client opens it by.</summary>
    public string Name { get; }

    /// <summary>Starts a 1280x720 server on a free display number; <paramref name="options"/> go to it too (e.g. "-extension GLX").</summary>
    public static VirtualDisplay Start(params string[] options) => Start("1280x720", options);

    /// <summary>Starts a server whose screen is <paramref name="screen"/> (e.g. "1920x1080") on a free display number.</summary>
    public static VirtualDisplay Start(string screen, string[] options)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            int number = Random.Shared.Next(3000, 30000);
            if (File.Exists(LockFile(number)) || File.Exists(Socket(number))) continue;
            var start = new ProcessStartInfo(Server) { ArgumentList = { $":{number}", "-nolisten", "tcp", "-ac", "-screen", "0", screen + "x24" }, RedirectStandardError = true };
            foreach (string option in options) start.ArgumentList.Add(option);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!server.HasExited && !(Ours(number, server) && File.Exists(Socket(number))) && DateTime.UtcNow < deadline) Thread.Sleep(20);
            if (!server.HasExited && Ours(number, server) && File.Exists(Socket(number))) return new VirtualDisplay(server, $":{number}");
            // Taken by another server meanwhile: try another number.
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
        throw new InvalidOperationException("no virtual display could be started");
    }

    static string LockFile(int number) => $"/tmp/.X{number}-lock";

    static string Socket(int number) => $"/tmp/.X11-unix/X{number}";

    /// <summary>The display's lock file names the server that holds it.</summary>
    static bool Ours(int number, Process server)
    {
        try
        {
            return int.TryParse(File.ReadAllText(LockFile(number)).Trim(), out int pid) && pid == server.Id;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Asks the top-level window of that title to close, as a window manager's close button does; false when there is none.</summary>
    public bool Close(string title)
    {
        nint display = XOpenDisplay(Name);
        Assert.NotEqual(0, display);
        try
        {
            nint window = FindWindow(display, title);
            if (window == 0) return false;
            long[] message = new long[24];
            message[0] = ClientMessage;
            message[2] = 1;
            message[3] = display;
            message[4] = window;
            message[5] = XInternAtom(display, "WM_PROTOCOLS", false);
            message[6] = Format32;
            message[7] = XInternAtom(display, "WM_DELETE_WINDOW", false);
            XSendEvent(display, window, false, 0, message);
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    static nint FindWindow(nint display, string title)
    {
        if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out int count) == 0) return 0;
        try
        {
            for (int i = 0; i < count; i++)
            {
                nint window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(display, window, out nint name) == 0 || name == 0) continue;
                string? found = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (found == title) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

#pragma warning disable SYSLIB1054 // classic imports: the tests take no unsafe code
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)] static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern nint XDefaultRootWindow(nint display);
    [DllImport("libX11.so.6")] static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);
    [DllImport("libX11.so.6")] static extern int XFetchName(nint display, nint window, out nint name);
    [DllImport("libX11.so.6")] static extern int XFree(nint data);
    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)] static extern nint XInternAtom(nint display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(nint display, nint window, bool propagate, long eventMask, long[] xEvent);
    [DllImport("libX11.so.6")] static extern int XFlush(nint display);
#pragma warning restore SYSLIB1054
}
