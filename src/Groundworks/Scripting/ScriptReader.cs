using System.Text;

namespace Groundworks.Scripting;

/// <summary>
/// Reads a script one command a line: words split on spaces, "double quotes" keep spaces in a word
/// (object names like "Steering Wheel"), <c>#</c> outside quotes starts a comment, blank lines are skipped.
/// Lines are read as they are needed, so a script piped in on standard input runs as it arrives.
/// </summary>
public static class ScriptReader
{
    public static IEnumerable<ScriptLine> Lines(TextReader reader)
    {
        int number = 0;
        while (reader.ReadLine() is { } text)
        {
            number++;
            var line = Split(text, number);
            if (line.Words.Count > 0 || line.Problem is not null) yield return line;
        }
    }

    public static ScriptLine Split(string text, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        bool inWord = false, quoted = false;
        foreach (char c in text)
        {
            if (c == '"')
            {
                quoted = !quoted;
                inWord = true;
            }
            else if (quoted)
            {
                word.Append(c);
            }
            else if (c == '#')
            {
                break;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord) words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted) return new ScriptLine(number, words, "a quote is opened and not closed");
        if (inWord) words.Add(word.ToString());
        return new ScriptLine(number, words);
    }
}
