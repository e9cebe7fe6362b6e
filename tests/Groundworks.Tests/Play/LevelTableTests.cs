/*
 * Checks that the level table's numbering and lookup agree and that the digit strip matches it.
 */
using Groundworks.Engine.UI;
using Groundworks.Game.Play;

namespace Groundworks.Tests.Play;

public sealed class LevelTableTests
{
    [Fact]
    public void The_rows_are_the_levels_one_to_the_last_in_order()
    {
        Assert.Equal(Enumerable.Range(1, LevelTable.Count), LevelTable.All.Select(r => r.Number));
        // Same demands the very row object, and numbers just outside the range find null.
        Assert.All(LevelTable.All, r => Assert.Same(r, LevelTable.Of(r.Number)));
        Assert.Null(LevelTable.Of(0));
        Assert.Null(LevelTable.Of(LevelTable.Count + 1));
    }

    [Fact]
    public void Every_level_has_a_digit_for_the_end_panels_to_show()
    {
        // A new level needs its digit added here too.
        Assert.Equal(LevelTable.All.Select(r => r.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)), SpriteStrip.LevelDigits.Frames);
    }

}
