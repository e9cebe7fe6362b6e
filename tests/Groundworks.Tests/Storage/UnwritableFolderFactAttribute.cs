namespace Groundworks.Tests.Storage;

/// <summary>A fact that needs a folder this machine can make unwritable (see <see cref="UnwritableFolder"/>).</summary>
public sealed class UnwritableFolderFactAttribute : FactAttribute
{
    public UnwritableFolderFactAttribute()
    {
        if (UnwritableFolder.WhyNot is { } reason) Skip = reason;
    }
}
