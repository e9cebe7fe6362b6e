namespace Groundworks.Tests.Storage;

/// <summary>A theory that needs named pipes and device links (see <see cref="UnusualFiles"/>).</summary>
public sealed class UnusualFileTheoryAttribute : TheoryAttribute
{
    public UnusualFileTheoryAttribute()
    {
        if (UnusualFiles.WhyNot is { } reason) Skip = reason;
    }
}
