using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A theory that needs a folder this machine can make unwritable (see <see cref="UnwritableFolder"/>).</summary>
public sealed class UnwritableFolderTheoryAttribute : TheoryAttribute
{
    public UnwritableFolderTheoryAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = "needs a folder this machine can make unwritable (UnwritableFolder.WhyNot says what is missing)";
        SkipType = typeof(UnwritableFolderFactAttribute);
        SkipUnless = nameof(UnwritableFolderFactAttribute.Runs);
    }
}
