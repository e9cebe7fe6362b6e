using System.Runtime.InteropServices;
using Groundworks.Engine;

namespace Groundworks.Startup;

/// <summary>
/// The last word of a run that fails outside the game's own code (which is logged frame by frame and
/// goes on): the log gets the exception and "stopped: crashed" as its last line, the player one
/// sentence on standard error (and in a message box on Windows, whose build has no console), and the
/// process ends with <see cref="ExitCode"/>. A task whose failure nobody looked at is logged and the game goes on.
/// </summary>
public static partial class CrashReport
{
    /// <summary>The exit code of a crash.</summary>
    public const int ExitCode = 3;

    /// <summary>Why the run ended, for the log's last line.</summary>
    public const string StopReason = "crashed";

    static int crashed;

    /// <summary>A crash has been recorded: the run's close writes <see cref="StopReason"/> as the log's last line.</summary>
    public static bool Crashed => Volatile.Read(ref crashed) != 0;

    /// <summary>Hears every exception nothing caught, on any thread; the program's first step.</summary>
    public static void Install()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Record(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
            // Off the main thread: the run is closed from here, as a stop signal's second coming does.
            GameStartup.CloseOpenRun();
            Tell();
            Environment.Exit(ExitCode);
        };
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            // Past and done with: the work it stood for is lost, the game is not.
            LogLines("A background task failed and nothing waited for it: ", e.Exception);
            e.SetObserved();
        };
    }

    /// <summary>
    /// Writes the exception to the log and marks the run as crashed; true, so that it serves as the main
    /// thread's exception filter, which runs before the run's own clean-up writes the log's last line.
    /// </summary>
    public static bool Record(Exception e)
    {
        if (Interlocked.Exchange(ref crashed, 1) == 0) LogLines("crashed: ", e);
        return true;
    }

    /// <summary>The exception and its stack, a log line each, so that every line has its time and source.</summary>
    static void LogLines(string lead, Exception e)
    {
        foreach (var line in e.ToString().AsSpan().EnumerateLines())
        {
            Log.Error(lead + line.ToString());
            lead = "";
        }
    }

    /// <summary>The sentence for the player, once the run is closed.</summary>
    public static int Tell()
    {
        string where = GameStartup.LogPath is { } log ? $" What happened is written in {log}." : "";
        string sentence = $"Groundworks stopped on a fault it could not recover from; your progress up to it is saved.{where}";
        try
        {
            Console.Error.WriteLine(sentence);
        }
        catch (IOException)
        {
            // No standard error to say it on: the log and the box still have it.
        }
        if (OperatingSystem.IsWindows()) _ = MessageBox(0, sentence, "Groundworks", 0x10);
        return ExitCode;
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint owner, string text, string caption, uint type);
}
