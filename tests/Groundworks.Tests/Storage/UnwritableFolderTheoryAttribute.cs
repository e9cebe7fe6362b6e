namespace Groundworks.Tests.Storage;

/// <summary>A theory that needs a folder this machine can make unwritable (see <see cref="UnwritableFolder"/>).</summary>
public sealed class UnwritableFolderTheoryAttribute : TheoryAttribute
{
    public UnwritableFolderTheoryAttribute()
    {
        if (UnwritableFolder.WhyNot is { } reason) Skip = reason;
    }
}
