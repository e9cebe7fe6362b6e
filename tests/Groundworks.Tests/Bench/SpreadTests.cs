using Groundworks.Bench;

namespace Groundworks.Tests.Bench;

/// <summary>A window row is run until its runs say which side of its target its median is on.</summary>
public sealed class SpreadTests
{
    static readonly BenchTarget Under50 = BenchTarget.Under("frame", 50, "ms");

    public static TheoryData<double?[], int?, double?> Cases => new()
    {
        // Every run meets it, or every run misses it: the least number of runs tells.
        { [20, 30, 25, 99, 99, 99, 99, 99], 3, 25 },
        { [60, 70, 65, 1, 1, 1, 1, 1], 3, 65 },
        // Runs on both sides: as many as it may take, the median of them all.
        { [40, 60, 45, 70, 42, 55, 48, 1], Spread.MostRuns, 48 },
        // A run that gives nothing ends it with what was measured.
        { [40, null, 45], 1, 40 },
        { [null, 40], null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_are_repeated_while_they_fall_on_both_sides_of_the_target(double?[] values, int? runs, double? median)
    {
        int next = 0;
        var spread = Spread.Repeat(() => values[next++], Under50);

        Assert.Equal(runs, spread?.Runs);
        Assert.Equal(median, spread?.Median);
    }

    [Fact]
    public void A_figure_without_a_target_is_run_the_least_number_of_times()
    {
        int calls = 0;
        var spread = Spread.Repeat(() => ++calls, null);

        Assert.Equal(new Spread(1, 2, 3, Spread.LeastRuns), spread);
    }
}
