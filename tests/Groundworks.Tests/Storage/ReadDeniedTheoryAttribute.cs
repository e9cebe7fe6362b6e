namespace Groundworks.Tests.Storage;

/// <summary>A test that needs the program kept out of a file by its mode (see <see cref="ReadDenied"/>).</summary>
public sealed class ReadDeniedTheoryAttribute : TheoryAttribute
{
    public ReadDeniedTheoryAttribute()
    {
        if (ReadDenied.WhyNot is { } reason) Skip = reason;
    }
}
