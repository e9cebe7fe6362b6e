/*
 * Checks that bench targets judge figures exactly at their limits, that a report fails on one
 * missed target, and that the written bench document carries the same table as the code.
 */
using Groundworks.Bench;

namespace Groundworks.Tests.Bench;

public sealed class BenchTargetTests
{
    [Fact]
    public void The_bench_doc_shows_the_targets_the_bench_checks()
    {
        // Line endings are made uniform first, since a checkout may hold the document with CRLF
        // and the multi-line table would then not be found.
        Assert.Contains(BenchTargets.Table(), RepositoryFiles.Read("docs/bench.md").ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The limit has no tolerance in either direction, so a target of 0 is met by 0 and missed by
    /// 0.01.
    /// </summary>
    [Theory]
    [InlineData(false, 16.7, 16.7, true)]
    [InlineData(false, 16.7, 16.71, false)]
    [InlineData(true, 0.9, 0.9, true)]
    [InlineData(true, 0.9, 0.899, false)]
    [InlineData(false, 0, 0, true)]
    [InlineData(false, 0, 0.01, false)]
    public void A_figure_meets_its_target_up_to_the_limit_itself(bool atLeast, double limit, double value, bool met)
    {
        var target = new BenchTarget("figure", atLeast, limit, "ms");

        Assert.Equal(met, target.IsMet(value));
    }

    [Fact]
    public void One_missed_target_fails_the_report_and_reference_figures_never_do()
    {
        var report = new BenchReport();
        report.AddFigure("bare loop", 0, "fps");
        report.Skip("views", "no display");
        report.Add("view", 61, BenchTargets.ViewFramesPerSecond);
        // Neither a reference figure of 0 nor a skipped row counts as a miss.
        Assert.True(report.AllMet);

        report.Add("other view", 59, BenchTargets.ViewFramesPerSecond);

        Assert.False(report.AllMet);
        Assert.Contains("| other view | 59 fps | at least 60 fps | NO |", report.ToString());
        Assert.Contains("| views | not measured: no display | | |", report.ToString());
    }
}
