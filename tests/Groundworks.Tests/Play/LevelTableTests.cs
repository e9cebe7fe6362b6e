/*
 * Checks that the level table's rows run from 1 to Count in order, that lookup by number gives
 * back the same row object or null just outside that range, and that an incomplete row is refused
 * by name.
 */
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class LevelTableTests
{
    [Fact]
    public void The_rows_are_the_levels_one_to_the_last_in_order()
    {
        Assert.Equal(Enumerable.Range(1, LevelTable.Count), LevelTable.All.Select(r => r.Number));
        Assert.All(LevelTable.All, r => Assert.Same(r, LevelTable.Of(r.Number)));
        Assert.Null(LevelTable.Of(0));
        Assert.Null(LevelTable.Of(LevelTable.Count + 1));
    }

    [Fact]
    public void Every_level_has_a_digit_for_the_end_panels_to_show()
    {
        // Compares whole sequences, so a missing, extra or misplaced frame fails as surely as a
        // wrong digit.
        Assert.Equal(LevelTable.All.Select(r => r.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)), LevelTable.Digits.Frames);
    }

    /// <summary>A row whose screens would show a blank line stops the scene's build with a sentence naming the level and the line.</summary>
    [Theory]
    [InlineData("", "TRUCK", "Level 9 has no story line in the level table.")]
    [InlineData("A new job.", " ", "Level 9 has no card title (its machine) in the level table.")]
    public void A_row_without_a_story_line_or_a_card_title_is_refused_in_plain_words(string story, string machine, string message)
    {
        // The with expression makes a changed copy, so the table's own last row stays complete and
        // can be shown to pass below.
        var row = LevelTable.All[^1] with { Number = 9, Story = story, Machine = machine };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(row.CheckComplete).Message);
        LevelTable.All[^1].CheckComplete();
    }

}
