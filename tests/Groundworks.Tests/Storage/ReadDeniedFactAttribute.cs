namespace Groundworks.Tests.Storage;

/// <summary>A fact that needs the program kept out of a file by its mode (see <see cref="ReadDenied"/>).</summary>
public sealed class ReadDeniedFactAttribute : FactAttribute
{
    public ReadDeniedFactAttribute()
    {
        if (ReadDenied.WhyNot is { } reason) Skip = reason;
    }
}
