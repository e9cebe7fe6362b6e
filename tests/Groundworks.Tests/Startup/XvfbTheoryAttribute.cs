using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Startup;

/// <summary>A theory whose cases each open the game's window on a virtual display of their own (see <see cref="XvfbFactAttribute"/>).</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        Skip = $"needs {VirtualDisplay.Server}";
        SkipType = typeof(XvfbFactAttribute);
        SkipUnless = nameof(XvfbFactAttribute.Runs);
    }
}
