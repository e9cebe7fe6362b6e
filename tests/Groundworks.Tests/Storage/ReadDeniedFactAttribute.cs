using System.Runtime.CompilerServices;

namespace Groundworks.Tests.Storage;

/// <summary>A fact that needs the program kept out of a file by its mode (see <see cref="ReadDenied"/>).</summary>
public sealed class ReadDeniedFactAttribute : FactAttribute
{
    public ReadDeniedFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        // Asked when the test is about to run, not when it is found.
        Skip = "needs the program kept out of a file by its mode (ReadDenied.WhyNot says what is missing)";
        SkipType = typeof(ReadDeniedFactAttribute);
        SkipUnless = nameof(Runs);
    }

    /// <summary>Whether the machine has what the test needs.</summary>
    public static bool Runs => ReadDenied.WhyNot is null;
}
