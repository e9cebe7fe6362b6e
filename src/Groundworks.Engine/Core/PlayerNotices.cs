using System.Runtime.CompilerServices;

namespace Groundworks.Engine;

/// <summary>
/// Plain-language notices for the player about the game's own files: a log that cannot be written,
/// progress that cannot be saved. Each is said once, as it is posted, on <see cref="Echo"/> (standard
/// error), and the window shows the current ones on screen. Not engine state: <see cref="GameLoop.Reset"/> leaves them.
/// </summary>
public static class PlayerNotices
{
    static readonly object Gate = new();
    static string[] posted = [];

    /// <summary>Where every notice is also written when it is posted: the program's standard error.</summary>
    public static TextWriter Echo { get; set; } = Console.Error;

    /// <summary>The notices posted so far, oldest first. The list is replaced, never changed, so a frame can read it freely.</summary>
    public static IReadOnlyList<string> Current => Volatile.Read(ref posted);

    /// <summary>Tells the player, unless the same words were said before; false when they were.</summary>
    public static bool Post(string notice)
    {
        lock (Gate)
        {
            if (Array.IndexOf(posted, notice) >= 0) return false;
            Volatile.Write(ref posted, [.. posted, notice]);
            try
            {
                Echo.WriteLine(notice);
            }
            catch (IOException)
            {
                // Standard error closed or full: the screen still shows it.
            }
            return true;
        }
    }

    /// <summary>A warning in the log that the player is told of too.</summary>
    public static void Warn(string notice, [CallerFilePath] string source = "")
    {
        Log.Warning(notice, source);
        Post(notice);
    }

    /// <summary>Forgets every notice, for a new run.</summary>
    public static void Clear()
    {
        lock (Gate) Volatile.Write(ref posted, []);
    }
}
