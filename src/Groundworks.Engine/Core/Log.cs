namespace Groundworks.Engine;

/// <summary>
/// The debug and error log: plain lines, appended to a file in the data directory
/// once <see cref="OpenFile"/> has been called, and kept in memory for the headless runner.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<string> Pending = new();
    static StreamWriter? file;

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
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"Could not open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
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

    static void Write(string line)
    {
        lock (Gate)
        {
            if (Capture) Pending.Add(line);
            file?.WriteLine(line);
            if (EchoToConsole) Console.Error.WriteLine(line);
        }
    }
}
