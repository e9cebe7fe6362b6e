using Groundworks.Engine;

namespace Groundworks.Monkey;

/// <summary>
/// Cuts a fault's script down to the lines it needs, as long as the cut script still ends in the same
/// error on its last line (where game code failed, the same failure in the log): first the longest
/// start of play it can do without (found by halving), then stretches of what is left, longest first.
/// The opening lines and the last line always stay. Each try replays the script in a fresh game.
/// </summary>
internal static class FaultShrinker
{
    /// <summary>The lines cut down with at most <paramref name="tries"/> replays.</summary>
    public static IReadOnlyList<string> Shrink(string header, IReadOnlyList<string> lines, int opening, string error, string? gameError, int tries)
    {
        var kept = lines.Take(opening).ToArray();
        string last = lines[^1];
        var body = JoinWaits(lines.Skip(opening).Take(lines.Count - opening - 1));
        bool Fails(List<string> cut)
        {
            tries--;
            return FailsAlike(header, [.. kept, .. cut, last], error, gameError);
        }

        // The fault most often needs only what came last.
        int low = 0, high = body.Count;
        while (low < high && tries > 0)
        {
            int from = (low + high + 1) / 2;
            if (Fails(body.Skip(from).ToList())) low = from;
            else high = from - 1;
        }
        body = body.Skip(low).ToList();

        for (int chunk = Math.Max(1, body.Count / 2); chunk >= 1 && tries > 0; chunk /= 2)
        {
            for (int start = 0; start < body.Count && tries > 0;)
            {
                var cut = body.Take(start).Concat(body.Skip(start + chunk)).ToList();
                if (Fails(cut)) body = cut;
                else start += chunk;
            }
        }
        return [.. kept, .. JoinWaits(body), last];
    }

    /// <summary>Waits next to each other made one: the same frames, in fewer lines (and fewer to try to cut).</summary>
    static List<string> JoinWaits(IEnumerable<string> lines)
    {
        var joined = new List<string>();
        foreach (var line in lines)
        {
            if (Frames(line) is { } more && joined.Count > 0 && Frames(joined[^1]) is { } before) joined[^1] = $"frames {before + more}";
            else joined.Add(line);
        }
        return joined;
    }

    static long? Frames(string line) => line.StartsWith("frames ", StringComparison.Ordinal) && long.TryParse(line[7..], out long n) ? n : null;

    static bool FailsAlike(string header, IReadOnlyList<string> lines, string error, string? gameError)
    {
        string script = header + string.Join('\n', lines) + "\n";
        var (replayed, line, logged) = Replay(script);
        if (line != script.TrimEnd('\n').Split('\n').Length) return false;
        // Game code that fails is known by the log's line; how often it failed may change with the cut.
        return gameError is null ? replayed == error : logged == gameError;
    }

    /// <summary>The first error a script ends in played in a fresh game, the line it is on, and the game's first logged failure.</summary>
    public static (string? Error, int Line, string? Logged) Replay(string script)
    {
        var watch = new ReportWatch();
        Log.TakeRecent();
        FreshGame.Play(new StringReader(script), watch);
        return (watch.Error, watch.ErrorLine, FreshGame.LoggedError(Log.TakeRecent()));
    }
}
