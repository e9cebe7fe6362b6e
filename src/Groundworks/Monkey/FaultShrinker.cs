using Groundworks.Engine;

namespace Groundworks.Monkey;

/// <summary>
/// Cuts a fault's script down to the lines it needs, as long as the cut script still ends in the same
/// error on its last line (and, where game code failed, the same logged failure): first the longest
/// start of play it can do without (found by halving), then stretches of what is left, longest first.
/// The opening lines and the last line always stay. Each try replays the script in a fresh game.
/// </summary>
internal static class FaultShrinker
{
    /// <summary>Replays tried for one fault.</summary>
    const int Tries = 60;

    public static IReadOnlyList<string> Shrink(string header, IReadOnlyList<string> lines, int opening, string error, string? gameError)
    {
        var kept = lines.Take(opening).ToArray();
        string last = lines[^1];
        var body = lines.Skip(opening).Take(lines.Count - opening - 1).ToList();
        int tries = Tries;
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
        return [.. kept, .. body, last];
    }

    static bool FailsAlike(string header, IReadOnlyList<string> lines, string error, string? gameError)
    {
        string script = header + string.Join('\n', lines) + "\n";
        int lastLine = script.TrimEnd('\n').Split('\n').Length;
        var watch = new ReportWatch();
        Log.TakeRecent();
        FreshGame.Play(new StringReader(script), watch);
        return watch.Error == error && watch.ErrorLine == lastLine && FreshGame.LoggedError(Log.TakeRecent()) == gameError;
    }
}
