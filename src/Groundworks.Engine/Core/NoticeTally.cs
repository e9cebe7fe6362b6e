namespace Groundworks.Engine;

/// <summary>
/// Notices of one kind from reading one file: the first few are said (<see cref="PlayerNotices.Warn"/>),
/// the rest only counted, and <see cref="Finish"/> says in one line how many more there were. A file
/// with a hundred thousand mistakes of a kind then costs a few lines, not megabytes of them.
/// </summary>
public sealed class NoticeTally(Func<int, string> more, int said = NoticeTally.SaidInFull)
{
    /// <summary>How many of a kind are said in full.</summary>
    public const int SaidInFull = 3;

    int count;

    public void Warn(string notice)
    {
        if (++count <= said) PlayerNotices.Warn(notice);
    }

    /// <summary>The line for the ones not said: <c>more</c> is given how many.</summary>
    public void Finish()
    {
        if (count > said) PlayerNotices.Warn(more(count - said));
    }
}
