namespace Groundworks.Bench;

/// <summary>The least, middle and greatest of repeated measurements, so a reader can tell a miss from noise.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return new Spread(sorted[0], sorted[sorted.Length / 2], sorted[^1]);
    }

    /// <summary>"min/median/max".</summary>
    public override string ToString() => $"{BenchReport.Number(Min)}/{BenchReport.Number(Median)}/{BenchReport.Number(Max)}";
}
