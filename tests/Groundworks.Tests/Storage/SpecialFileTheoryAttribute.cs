namespace Groundworks.Tests.Storage;

/// <summary>A theory that needs named pipes and device links (see <see cref="SpecialFiles"/>).</summary>
public sealed class SpecialFileTheoryAttribute : TheoryAttribute
{
    public SpecialFileTheoryAttribute()
    {
        if (SpecialFiles.WhyNot is { } reason) Skip = reason;
    }
}
