/*
 * Checks how script text becomes numbered lines of words: Split deals with whitespace, quotes and
 * # on one line, and Lines walks a reader and passes on the lines that still have words.
 */
using Groundworks.Scripting;

namespace Groundworks.Tests.Scripting;

public sealed class ScriptReaderTests
{
    [Theory]
    [InlineData("wait 1", "wait|1")]
    [InlineData("   dump   Box  ", "dump|Box")]
    [InlineData("\tframes\t3", "frames|3")]
    [InlineData("dump Box # the truck's box", "dump|Box")]
    [InlineData("dump \"Steering Wheel\"", "dump|Steering Wheel")]
    [InlineData("dump \"Crane #2\" # a hash in quotes is part of the name", "dump|Crane #2")]
    [InlineData("tween Hook move oncompletetarget=\"Broker Crane\" x=1", "tween|Hook|move|oncompletetarget=Broker Crane|x=1")]
    [InlineData("spawn \"\"", "spawn|")]
    public void A_line_splits_into_words_with_quotes_and_comments(string text, string words)
    {
        var line = ScriptReader.Split(text, 1);

        Assert.Null(line.Problem);
        // The last row expects "spawn|", which splits into "spawn" and an empty string, so an
        // empty pair of quotes must count as a word.
        Assert.Equal(words.Split('|'), line.Words);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var lines = ScriptReader.Lines(new StringReader("# a test\n\nwait 1\n   \n  # indented comment\r\ndump Box\r\n")).ToArray();

        Assert.Equal([3, 6], lines.Select(l => l.Number));
        Assert.Equal(["dump", "Box"], lines[1].Words);
    }

    [Fact]
    public void A_quote_left_open_is_a_problem_of_that_line()
    {
        var line = ScriptReader.Split("dump \"Steering Wheel", 4);

        Assert.Equal(4, line.Number);
        Assert.NotNull(line.Problem);
    }
}
