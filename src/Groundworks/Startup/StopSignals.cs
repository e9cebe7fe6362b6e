using System.Runtime.InteropServices;

namespace Groundworks.Startup;

/// <summary>
/// SIGTERM, SIGINT (Ctrl+C) and SIGHUP ask the run to stop at the end of its frame, as the window's
/// close button does, so that everything is written and the log says why the run ended. A run that
/// does not get there within <see cref="Grace"/> (blocked reading its script), or a second signal, is
/// stopped from the signal's own thread, still tidily.
/// </summary>
public static class StopSignals
{
    /// <summary>How long a frame may take to notice the signal before the run is stopped from outside it.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    static readonly (PosixSignal Signal, string Name, int Number)[] Handled =
    [
        (PosixSignal.SIGTERM, "SIGTERM", 15),
        (PosixSignal.SIGINT, "SIGINT", 2),
        (PosixSignal.SIGHUP, "SIGHUP", 1),
    ];

    static readonly object Gate = new();
    static readonly List<PosixSignalRegistration> Registrations = new();
    static volatile string? requested;
    static int number;
    static Action? stopNow;

    /// <summary>The signal that asked the run to stop ("SIGTERM"), or null.</summary>
    public static string? Requested => requested;

    /// <summary>The run's exit code: <paramref name="normal"/>, or 128 plus the signal's number once one asked it to stop, as shells report.</summary>
    public static int ExitCode(int normal) => requested is null ? normal : 128 + number;

    /// <summary>Takes the signals over until <see cref="Release"/>; <paramref name="stop"/> ends the run from outside its frames.</summary>
    public static void Listen(Action stop)
    {
        lock (Gate)
        {
            Release();
            requested = null;
            stopNow = stop;
            foreach (var (signal, name, signalNumber) in Handled)
            {
                try
                {
                    Registrations.Add(PosixSignalRegistration.Create(signal, context => Arrived(context, name, signalNumber)));
                }
                catch (PlatformNotSupportedException)
                {
                    // This system does not send it; the runtime's own handling stays.
                }
            }
        }
    }

    public static void Release()
    {
        lock (Gate)
        {
            foreach (var registration in Registrations) registration.Dispose();
            Registrations.Clear();
            stopNow = null;
        }
    }

    static void Arrived(PosixSignalContext context, string name, int signalNumber)
    {
        context.Cancel = true;
        bool again;
        lock (Gate)
        {
            again = requested is not null;
            if (!again)
            {
                number = signalNumber;
                requested = name;
            }
        }
        if (again) StopNow();
        else _ = Task.Delay(Grace).ContinueWith(_ => StopNow(), TaskScheduler.Default);
    }

    /// <summary>The run has not stopped by itself: end it from here, unless it has released the signals meanwhile.</summary>
    static void StopNow()
    {
        Action? stop;
        lock (Gate) stop = stopNow;
        if (stop is null) return;
        stop();
        Environment.Exit(ExitCode(0));
    }
}
