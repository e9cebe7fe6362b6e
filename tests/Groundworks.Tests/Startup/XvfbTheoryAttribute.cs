namespace Groundworks.Tests.Startup;

/// <summary>A theory whose cases each open the game's window on a virtual display of their own (see <see cref="XvfbFactAttribute"/>).</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = XvfbFactAttribute.WhyNot;
}
