namespace Groundworks.Bench;

/// <summary>The mean and the 99th-percentile milliseconds of a run of timed steps or frames.</summary>
public readonly record struct StepTimes(double MeanMs, double P99Ms)
{
    public static StepTimes Of(double[] milliseconds)
    {
        var sorted = (double[])milliseconds.Clone();
        Array.Sort(sorted);
        return new StepTimes(sorted.Average(), sorted[(int)Math.Ceiling(sorted.Length * 0.99) - 1]);
    }
}
