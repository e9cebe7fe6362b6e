using System.Runtime.CompilerServices;
using Groundworks.Engine.Storage;
using Serilog.Events;

namespace Groundworks.Engine;

/// <summary>
/// The game's log: lines written to a file in the data directory once <see cref="OpenFile(string)"/> has been
/// called, each with its time, level and source (the file that logged it), and kept in memory for the
/// headless runner. The file is rolled by size with a few kept (<see cref="RollingTextFile"/>), and a
/// line repeated over and over is written about once a minute with a count (<see cref="RepeatedLines"/>).
/// Each line reaches the file as it is written, so a crash keeps everything before it. The file is
/// best-effort: one that cannot be written is dropped for the rest of the run with one notice to the
/// player, and nothing is ever raised into the code that logs.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<string> Pending = new();
    static readonly RepeatedLines Repeats = new();
    static RollingTextFile? file;
    static string? filePath;

    /// <summary>Lines written since the last <see cref="TakeRecent"/>, when capture is on.</summary>
    public static bool Capture { get; set; }

    /// <summary>Also echo every line to standard error (the desktop program in a terminal).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>The time the file's lines are stamped with; tests set their own.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>A line of what the game does; the file's level for it is "information".</summary>
    public static void Debug(string line, [CallerFilePath] string source = "") => Write(LogEventLevel.Information, line, source);

    public static void Warning(string line, [CallerFilePath] string source = "") => Write(LogEventLevel.Warning, line, source);

    public static void Error(string line, [CallerFilePath] string source = "") => Write(LogEventLevel.Error, line, source);

    public static void OpenFile(string path) => OpenFile(path, RollingTextFile.SizeLimit, RollingTextFile.FilesKept);

    internal static void OpenFile(string path, long sizeLimit, int filesKept)
    {
        lock (Gate)
        {
            DropFile();
            file = new RollingTextFile(path, RollingTextFile.TimedLine, sizeLimit, filesKept);
            filePath = path;
            if (file.Failure is { } reason) CannotWrite(reason);
        }
    }

    /// <summary>Writes the counts of repeats still held back, then <paramref name="lastLine"/> (why the run ended) if given, then closes the file.</summary>
    public static void CloseFile(string? lastLine = null, [CallerFilePath] string source = "")
    {
        lock (Gate)
        {
            var now = Clock.GetLocalNow();
            foreach (var (level, heldSource, text) in Repeats.TakeHeld())
            {
                if (EchoToConsole) Console.Error.WriteLine(Prefix(level) + text);
                if (file is not null && !file.Write(now, level, heldSource, text)) CannotWrite(file.Failure!);
            }
            if (lastLine is not null) Write(LogEventLevel.Information, lastLine, source);
            DropFile();
        }
    }

    /// <summary>Returns the lines written since the previous call and forgets them.</summary>
    public static IReadOnlyList<string> TakeRecent()
    {
        lock (Gate)
        {
            var lines = Pending.ToArray();
            Pending.Clear();
            return lines;
        }
    }

    static void Write(LogEventLevel level, string line, string sourceFile)
    {
        lock (Gate)
        {
            // The runner sees every line; the file and the terminal are spared the repeats.
            string prefix = Prefix(level);
            if (Capture) Pending.Add(prefix + line);
            if (file is null && !EchoToConsole) return;
            var now = Clock.GetLocalNow();
            string source = SourceName(sourceFile);
            if (Repeats.Admit(level, source, line, now) is not { } text) return;
            if (EchoToConsole) Console.Error.WriteLine(prefix + text);
            if (file is not null && !file.Write(now, level, source, text)) CannotWrite(file.Failure!);
        }
    }

    /// <summary>How the runner's lines and the terminal mark a level.</summary>
    static string Prefix(LogEventLevel level) => level switch
    {
        LogEventLevel.Warning => "warning: ",
        LogEventLevel.Error => "error: ",
        _ => "",
    };

    /// <summary>"DesktopWindow" for .../Desktop/DesktopWindow.cs, whichever system built it.</summary>
    static string SourceName(string sourceFile)
    {
        string name = sourceFile[(sourceFile.LastIndexOfAny(['/', '\\']) + 1)..];
        return name.EndsWith(".cs", StringComparison.Ordinal) ? name[..^3] : name;
    }

    /// <summary>Tells the player once and drops the file; the runner's lines get it too, the file being gone.</summary>
    static void CannotWrite(string reason)
    {
        string notice = $"The game's log {Path.GetFullPath(filePath!)} cannot be written ({reason}); the game goes on without it.";
        DropFile();
        if (Capture) Pending.Add("warning: " + notice);
        PlayerNotices.Post(notice);
    }

    static void DropFile()
    {
        file?.Dispose();
        file = null;
        filePath = null;
    }
}
