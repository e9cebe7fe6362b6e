namespace Groundworks.Monkey;

/// <summary>
/// Something random play found wrong: what (with the log's word on where game code failed), the
/// runner's error for the last line, where it started, and the script that plays the same input again
/// (headless, on a fresh data directory) up to that line, where the same error shows; and how many
/// lines random play had played when it showed (the script may be cut down from them).
/// </summary>
public sealed record MonkeyFault(string What, string Error, string Start, int Seed, string Script, int PlayedLines)
{
    /// <summary>Where it showed and what, then its script, after a blank line.</summary>
    public void WriteTo(TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Fault in {Start} (seed {Seed}): {What}");
        output.Write(Script);
    }
}
