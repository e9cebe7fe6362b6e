namespace Groundworks.Tests.Storage;

/// <summary>A fact that needs a small disk of its own to fill (see <see cref="SmallDisk"/>).</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.WhyNot is { } reason) Skip = reason;
    }
}
