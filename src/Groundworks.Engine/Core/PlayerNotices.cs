using System.Runtime.CompilerServices;

namespace Groundworks.Engine;

/// <summary>
/// Plain-language notices for the player: a log that cannot be written, progress that cannot be saved,
/// a web page no browser opened. Each is said once, as it is first posted, on <see cref="Echo"/> (standard
/// error), and the window shows the current ones on screen. Not engine state: <see cref="GameLoop.Reset"/> leaves them.
/// </summary>
public static class PlayerNotices
{
    static readonly object Gate = new();
    static NoticeBoard board = NoticeBoard.Empty;

    /// <summary>Where every notice is also written when it is posted: the program's standard error.</summary>
    public static TextWriter Echo { get; set; } = Console.Error;

    /// <summary>The notices posted so far, oldest first. The list is replaced, never changed, so a frame can read it freely.</summary>
    public static IReadOnlyList<string> Current => Board.Notices;

    /// <summary>The notices with how often each was said, for the screen that shows them.</summary>
    public static NoticeBoard Board => Volatile.Read(ref board);

    /// <summary>Tells the player, unless the same words were said before; false when they were.</summary>
    public static bool Post(string notice)
    {
        lock (Gate)
        {
            if (IndexOf(notice) >= 0) return false;
            Volatile.Write(ref board, new NoticeBoard([.. board.Notices, notice], [.. board.TimesSaid, 1]));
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

    /// <summary>Tells the player again what the player asked again (a link clicked once more): the screen shows it anew.</summary>
    public static void Remind(string notice)
    {
        lock (Gate)
        {
            int index = IndexOf(notice);
            if (index < 0)
            {
                Post(notice);
                return;
            }
            int[] said = [.. board.TimesSaid];
            said[index]++;
            // The same list of words: only how often one was said has changed.
            Volatile.Write(ref board, board with { TimesSaid = said });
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
        lock (Gate) Volatile.Write(ref board, NoticeBoard.Empty);
    }

    static int IndexOf(string notice)
    {
        var notices = board.Notices;
        for (int i = 0; i < notices.Count; i++)
            if (notices[i] == notice) return i;
        return -1;
    }
}
