using Serilog.Events;

namespace Groundworks.Engine;

/// <summary>
/// Keeps a line that comes again and again (an ad network retrying while offline, twice a second)
/// from filling the log: the same level, source and text is written at most <see cref="Written"/> times
/// a <see cref="Window"/>, so a line a player's actions repeat now and then (a scene loaded again) is
/// always there, and the next one written after a hold says how many were held back since. What is
/// still held back when the log closes is written then, so no repeat goes uncounted.
/// </summary>
internal sealed class RepeatedLines
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>How many times a window the same line is written before its repeats are held back.</summary>
    public const int Written = 3;

    // Lines seen once and never again are forgotten past this many; a line with repeats held back never is.
    const int Remembered = 64;

    readonly Dictionary<(LogEventLevel Level, string Source, string Text), Seen> seen = new();

    /// <summary>The text to write for this line, with the count of repeats held back before it; null to hold it back.</summary>
    public string? Admit(LogEventLevel level, string source, string text, DateTimeOffset now)
    {
        var key = (level, source, text);
        if (seen.TryGetValue(key, out var last) && now - last.Since < Window)
        {
            if (last.InWindow < Written)
            {
                seen[key] = last with { InWindow = last.InWindow + 1 };
                return text;
            }
            seen[key] = last with { Held = last.Held + 1 };
            return null;
        }
        if (seen.Count >= Remembered) ForgetSingles();
        seen[key] = new Seen(now, 1, 0);
        return last is { Held: > 0 } ? WithCount(text, last) : text;
    }

    /// <summary>Every line with repeats held back, with its count, and forgets them all.</summary>
    public List<(LogEventLevel Level, string Source, string Text)> TakeHeld()
    {
        var held = seen.Where(line => line.Value.Held > 0)
            .OrderBy(line => line.Value.Since)
            .Select(line => (line.Key.Level, line.Key.Source, WithCount(line.Key.Text, line.Value)))
            .ToList();
        seen.Clear();
        return held;
    }

    static string WithCount(string text, Seen last) =>
        $"{text} (repeated {last.Held} more {(last.Held == 1 ? "time" : "times")} since {last.Since:HH:mm:ss})";

    void ForgetSingles()
    {
        foreach (var key in seen.Where(line => line.Value.Held == 0).Select(line => line.Key).ToList())
            seen.Remove(key);
    }

    /// <summary>A line's window: when it began, how many were written in it, how many held back.</summary>
    readonly record struct Seen(DateTimeOffset Since, int InWindow, int Held);
}
