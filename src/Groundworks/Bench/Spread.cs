namespace Groundworks.Bench;

/// <summary>The least, middle and greatest of repeated measurements, so a reader can tell a miss from noise.</summary>
public readonly record struct Spread(double Min, double Median, double Max, int Runs)
{
    /// <summary>Every run at least this many times.</summary>
    public const int LeastRuns = 3;

    /// <summary>A run whose runs fall on both sides of its target is repeated up to this many times.</summary>
    public const int MostRuns = 7;

    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return new Spread(sorted[0], sorted[sorted.Length / 2], sorted[^1], sorted.Length);
    }

    /// <summary>
    /// <paramref name="measure"/> run <see cref="LeastRuns"/> times, and again while its runs fall on
    /// both sides of <paramref name="target"/>, up to <see cref="MostRuns"/>: the median is then the
    /// middle of enough runs to say which side it is on. A run that gives no figure (null) ends it,
    /// with what was measured so far, or null with none.
    /// </summary>
    public static Spread? Repeat(Func<double?> measure, BenchTarget? target)
    {
        var values = new List<double>();
        while (values.Count < MostRuns)
        {
            if (measure() is not { } value) break;
            values.Add(value);
            if (values.Count >= LeastRuns && (target is null || !Straddles(values, target))) break;
        }
        return values.Count == 0 ? null : Of(values);
    }

    /// <summary>Whether some of <paramref name="values"/> meet <paramref name="target"/> and some miss it, so that more runs are needed to tell.</summary>
    public static bool Straddles(IEnumerable<double> values, BenchTarget target)
    {
        bool met = false, missed = false;
        foreach (double value in values)
        {
            if (target.IsMet(value)) met = true;
            else missed = true;
        }
        return met && missed;
    }

    /// <summary>"min/median/max".</summary>
    public override string ToString() => $"{BenchReport.Number(Min)}/{BenchReport.Number(Median)}/{BenchReport.Number(Max)}";

    /// <summary>"min 1.2 ms, median 1.4 ms, max 2 ms of 3 runs", for a row's name.</summary>
    public string Described(string unit)
    {
        string after = unit.Length > 0 ? " " + unit : "";
        return $"min {BenchReport.Number(Min)}{after}, median {BenchReport.Number(Median)}{after}, max {BenchReport.Number(Max)}{after} of {Runs} runs";
    }
}
