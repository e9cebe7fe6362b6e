using Groundworks.Engine.Storage;

namespace Groundworks.Engine;

/// <summary>
/// The debug and error log: plain lines, appended to a file in the data directory
/// once <see cref="OpenFile"/> has been called, and kept in memory for the headless runner.
/// Each line reaches the file as it is written, so a crash keeps everything before it. The file is
/// best-effort: one that cannot be written is dropped for the rest of the run with one notice to the
/// player, and nothing is ever raised into the code that logs.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<string> Pending = new();
    static StreamWriter? file;
    static string? filePath;

    /// <summary>Lines written since the last <see cref="TakeRecent"/>, when capture is on.</summary>
    public static bool Capture { get; set; }

    /// <summary>Also echo every line to standard error (the desktop program in a terminal).</summary>
    public static bool EchoToConsole { get; set; }

    public static void Debug(string line) => Write(line);

    public static void Warning(string line) => Write("warning: " + line);

    public static void Error(string line) => Write("error: " + line);

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            DropFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CannotWrite(path, e);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) DropFile();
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

    static void Write(string line)
    {
        lock (Gate)
        {
            if (Capture) Pending.Add(line);
            if (EchoToConsole) Console.Error.WriteLine(line);
            if (file is null) return;
            try
            {
                file.WriteLine(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                string path = filePath!;
                DropFile();
                CannotWrite(path, e);
            }
        }
    }

    /// <summary>Tells the player once; the runner's lines get it too, the file being gone.</summary>
    static void CannotWrite(string path, Exception e)
    {
        string notice = $"The game's log {Path.GetFullPath(path)} cannot be written ({FileFailure.Reason(e, path)}); the game goes on without it.";
        if (Capture) Pending.Add("warning: " + notice);
        PlayerNotices.Post(notice);
    }

    /// <summary>Closes the file; what a full disk would not take is lost with it, quietly.</summary>
    static void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write that failed has been told of already.
        }
        file = null;
        filePath = null;
    }
}
