/*
 * Checks that MonkeyFiguresJson.Line and Read undo each other, figures and faults alike, and that
 * text which is no complete, well-typed record reads as null instead of throwing.
 */
using Groundworks.Monkey;

namespace Groundworks.Tests.Monkey;

/// <summary>What a soak reads back from each game it plays in a process of its own.</summary>
public sealed class MonkeyFiguresJsonTests
{
    [Fact]
    public void A_line_brings_back_every_figure_and_fault_with_its_script()
    {
        var played = new MonkeyFigures
        {
            Start = "level 6",
            Steps = 4451,
            ControlPresses = 1055,
            KeyPresses = 1039,
            PadMoves = 290,
            Frames = 36_001,
            ClockSeconds = 302.25,
            Games = 5,
            WallClock = TimeSpan.FromSeconds(6.5),
        };
        // Quotes and line breaks inside the script make the writer escape them; a raw break would
        // split the record over several lines.
        string script = "# Random play of level 6, seed 109: \"quoted\"\nclick \"Control Back\"\ncheck\n";
        played.Faults.Add(new MonkeyFault("the game has no way on", "line 3 (check): the game has no way on", "level 6", 109, script, 309));

        var read = MonkeyFiguresJson.Read(MonkeyFiguresJson.Line(played));

        Assert.NotNull(read);
        Assert.DoesNotContain('\n', MonkeyFiguresJson.Line(played));
        Assert.Equal(
            (played.Start, played.Steps, played.ControlPresses, played.KeyPresses, played.PadMoves, played.Frames, played.ClockSeconds, played.Games, played.WallClock),
            (read.Start, read.Steps, read.ControlPresses, read.KeyPresses, read.PadMoves, read.Frames, read.ClockSeconds, read.Games, read.WallClock));
        // Compared element by element, so a fault read back must equal the played one by value,
        // its script included.
        Assert.Equal(played.Faults, read.Faults);
    }

    /// <summary>
    /// From nothing and plain text to JSON of another shape, a word where a number belongs, and a
    /// record cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Random play, seed 1, 10 game minutes each")]
    [InlineData("{\"error\":\"line 3 (check): the game has no way on\"}")]
    [InlineData("{\"start\":\"level 1\",\"steps\":\"many\"}")]
    [InlineData("{\"start\":\"level 1\",\"steps\":1")]
    public void A_line_that_is_not_figures_reads_as_none(string line) => Assert.Null(MonkeyFiguresJson.Read(line));
}
