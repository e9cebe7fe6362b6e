/*
 * Checks SeedRange.Parse on single seeds, ranges and negative bounds, its way back to the same
 * text, and its null for malformed or oversized input.
 */
using Groundworks.Monkey;

namespace Groundworks.Tests.Monkey;

/// <summary>The seeds a soak is told to play, as written on its command line.</summary>
public sealed class SeedRangeTests
{
    [Theory]
    [InlineData("1-200", 1, 200)]
    [InlineData("7", 7, 7)]
    [InlineData("-3", -3, -3)]
    [InlineData("-5--1", -5, -1)]
    [InlineData("-2-2", -2, 2)]
    [InlineData("1-100000", 1, 100_000)]
    public void A_seed_or_a_range_is_read_first_to_last(string text, int first, int last)
    {
        var range = SeedRange.Parse(text);

        Assert.Equal(new SeedRange(first, last), range);
        Assert.Equal(Enumerable.Range(first, last - first + 1), range!.All);
        Assert.Equal(text, range.ToString());
    }

    /// <summary>
    /// Reversed bounds fail, and so does 1-100001, one seed more than the longest range accepted
    /// above; the last case spans more seeds than an int can count.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("1-")]
    [InlineData("a-b")]
    [InlineData("1..5")]
    [InlineData("5-3")]
    [InlineData("1-100001")]
    [InlineData("-2147483648-2147483647")]
    public void Anything_else_is_no_range(string text) => Assert.Null(SeedRange.Parse(text));
}
