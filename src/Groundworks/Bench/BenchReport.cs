using System.Globalization;
using System.Text;

namespace Groundworks.Bench;

/// <summary>Rows of measured figures beside their targets, printed as a Markdown table.</summary>
public sealed class BenchReport
{
    readonly List<(string What, double Value, string Unit, string Target, bool Met)> rows = new();
    readonly List<(string What, string Why)> skipped = new();

    public void Add(string what, double value, string unit, double limit)
    {
        rows.Add((what, value, unit, "under " + limit.ToString("0.###", CultureInfo.InvariantCulture) + " " + unit, value < limit));
    }

    public void AddAtLeast(string what, double value, string unit, double floor)
    {
        rows.Add((what, value, unit, "at least " + floor.ToString("0.###", CultureInfo.InvariantCulture) + " " + unit, value >= floor));
    }

    /// <summary>A figure that could not be measured here; it counts as neither met nor missed.</summary>
    public void Skip(string what, string why) => skipped.Add((what, why));

    public bool AllMet => rows.All(r => r.Met);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"Groundworks bench, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
        text.AppendLine();
        text.AppendLine("| what | measured | target | met |");
        text.AppendLine("|---|---|---|---|");
        foreach (var r in rows)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {r.What} | {r.Value:0.###} {r.Unit} | {r.Target} | {(r.Met ? "yes" : "NO")} |"));
        foreach (var (what, why) in skipped)
            text.AppendLine($"| {what} | not measured: {why} | | |");
        return text.ToString();
    }
}
