using System.Globalization;

namespace Groundworks.Monkey;

/// <summary>The seeds a soak plays: <c>A-B</c> (both played) or one seed <c>A</c>.</summary>
public sealed record SeedRange(int First, int Last)
{
    /// <summary>More than this is a typing slip, not a soak (a million seeds of a minute each is two years of play).</summary>
    public const int MostSeeds = 100_000;

    public int Count => Last - First + 1;

    public IEnumerable<int> All => Enumerable.Range(First, Count);

    public override string ToString() => First == Last ? $"{First}" : $"{First}-{Last}";

    /// <summary>The range written as <paramref name="text"/>, or null when it is not one.</summary>
    public static SeedRange? Parse(string text)
    {
        if (text.Length == 0) return null;
        // A leading minus is a negative first seed, not the dash between two.
        int dash = text.IndexOf('-', 1);
        string first = dash < 0 ? text : text[..dash], last = dash < 0 ? text : text[(dash + 1)..];
        if (!int.TryParse(first, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int a)
            || !int.TryParse(last, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int b)
            || b < a || (long)b - a + 1 > MostSeeds)
            return null;
        return new SeedRange(a, b);
    }
}
