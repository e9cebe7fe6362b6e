using System.Globalization;
using System.Text;

namespace Groundworks.Bench;

/// <summary>
/// The bench's one table: a list of rows, each a measured figure with its unit, the target it is held
/// to (none for a figure given for reference) and whether it met it. Written as Markdown.
/// </summary>
public sealed class BenchReport
{
    public sealed record Row(string Name, double Value, string Unit, BenchTarget? Target)
    {
        public bool Pass => Target?.IsMet(Value) ?? true;
    }

    readonly List<Row> rows = new();
    readonly List<(string What, string Why)> skipped = new();

    public IReadOnlyList<Row> Rows => rows;

    /// <summary>A figure held to a target; its unit is the target's.</summary>
    public void Add(string name, double value, BenchTarget target) => rows.Add(new Row(name, value, target.Unit, target));

    /// <summary>A figure measured in runs, held to a target by its median; its name says the spread.</summary>
    public void Add(string name, Spread runs, BenchTarget target) => Add($"{name} ({runs.Described(target.Unit)})", runs.Median, target);

    /// <summary>A figure measured in runs, given for reference by its median; its name says the spread.</summary>
    public void AddFigure(string name, Spread runs, string unit) => AddFigure($"{name} ({runs.Described(unit)})", runs.Median, unit);

    /// <summary>A figure given beside the others for reference, with no target of its own.</summary>
    public void AddFigure(string name, double value, string unit) => rows.Add(new Row(name, value, unit, null));

    /// <summary>A figure that could not be measured here; it counts as neither met nor missed.</summary>
    public void Skip(string what, string why) => skipped.Add((what, why));

    public bool AllMet => rows.All(r => r.Pass);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"Groundworks bench, {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC, {Environment.ProcessorCount} cores, .NET {Environment.Version}");
        text.AppendLine();
        text.AppendLine("| what | measured | target | met |");
        text.AppendLine("|---|---|---|---|");
        foreach (var r in rows)
        {
            string value = Number(r.Value) + (r.Unit.Length > 0 ? " " + r.Unit : "");
            string met = r.Target is null ? "" : r.Pass ? "yes" : "NO";
            text.AppendLine($"| {r.Name} | {value} | {r.Target?.Text ?? "for reference"} | {met} |");
        }
        foreach (var (what, why) in skipped)
            text.AppendLine($"| {what} | not measured: {why} | | |");
        return text.ToString();
    }

    /// <summary>Up to three decimals, invariant culture, so the table reads the same everywhere.</summary>
    public static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
