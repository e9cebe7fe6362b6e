using System.Globalization;
using System.Text.RegularExpressions;

namespace Groundworks.Tests.Core;

/// <summary>One line of the log file read back: its time, level (INF, WRN, ERR), source and text.</summary>
public sealed partial record LogLine(DateTimeOffset Time, string Level, string Source, string Text)
{
    /// <summary>Every line of the file, read as a crash would leave it (the game may still be writing); a line of another shape fails the test.</summary>
    public static List<LogLine> ReadAll(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var lines = new List<LogLine>();
        while (reader.ReadLine() is { } line)
        {
            var match = Shape().Match(line);
            Assert.True(match.Success, $"not a log line: '{line}'");
            lines.Add(new LogLine(
                DateTimeOffset.ParseExact(match.Groups["time"].Value, "yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture),
                match.Groups["level"].Value, match.Groups["source"].Value, match.Groups["text"].Value));
        }
        return lines;
    }

    [GeneratedRegex(@"^(?<time>\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} [+-]\d\d:\d\d) \[(?<level>[A-Z]{3})\] (?<source>[^ :]+): (?<text>.*)$")]
    private static partial Regex Shape();
}
