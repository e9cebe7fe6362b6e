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
    static bool forProcess;

    /// <summary>The signal that asked the run to stop ("SIGTERM"), or null.</summary>
    public static string? Requested => requested;

    /// <summary>The run's exit code: <paramref name="normal"/>, or 128 plus the signal's number once one asked it to stop, as shells report.</summary>
    public static int ExitCode(int normal) => requested is null ? normal : 128 + number;

    /// <summary>
    /// Takes the signals over for the whole process: the program's first step, so that no moment of a
    /// start is left to the default action. A signal that comes before the run is open is kept, and the
    /// run stops at its first frame.
    /// </summary>
    public static void Install()
    {
        lock (Gate)
        {
            forProcess = true;
            Register();
        }
    }

    /// <summary>Takes the signals over (if the program has not already) until <see cref="Release"/>; <paramref name="stop"/> ends the run from outside its frames.</summary>
    public static void Listen(Action stop)
    {
        lock (Gate)
        {
            Register();
            stopNow = stop;
        }
    }

    public static void Release()
    {
        lock (Gate)
        {
            stopNow = null;
            if (forProcess) return;
            foreach (var registration in Registrations) registration.Dispose();
            Registrations.Clear();
        }
    }

    static void Register()
    {
        if (Registrations.Count > 0) return;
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

    /// <summary>
    /// The run has not stopped by itself: end it from here, unless it has released the signals meanwhile.
    /// With no run to stop (a bench, a soak, the moments before a run opens or after it ends) the process simply ends.
    /// </summary>
    static void StopNow()
    {
        Action? stop;
        lock (Gate) stop = stopNow;
        stop?.Invoke();
        Environment.Exit(ExitCode(0));
    }
}
